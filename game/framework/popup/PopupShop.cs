/*
 * On awake, subscribes the inherited Hide to each button's Clicked event, so applying reports
 * nothing different from cancelling.
 */
namespace Quorvint;

/// <summary>A minimal animated popup whose two buttons both close it.</summary>
public sealed class PopupShop : AnimatorPopup
{
    public Button? buttonApply;
    public Button? buttonCancel;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        // A button left null is skipped, so a popup may carry just one.
        if (buttonApply is not null)
        {
            buttonApply.Clicked += Hide;
        }
        if (buttonCancel is not null)
        {
            buttonCancel.Clicked += Hide;
        }
    }

    protected override void QuorvintOnDestroy() => base.QuorvintOnDestroy();
}
