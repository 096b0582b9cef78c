/*
 * Binds one goal widget to a CollectData and keeps its picture, number and tick in step with it.
 * Init draws the present state and subscribes to VALUE_CHANGED, and from then on OnValueChanged
 * redraws from the same data. Clear unsubscribes and blanks the widget, so it has to run before
 * the widget is bound to another goal.
 */
namespace Pralinovia;

/// <summary>One goal on the HUD: its picture and the count still to collect, a check mark once it is done.</summary>
public sealed partial class ClearCondition : Behaviour
{
    public TextLabel? textCount;
    public GameObject? iconCheck;
    public Image? imageCondition;
    private CollectData? _data;

    public CollectData? data => _data;

    public void Init(CollectData? data)
    {
        _data = data;
        if (data is null)
        {
            return;
        }
        SetCount(data.currentcount);
        var icon = data.GetTargetIcon();
        if (icon is not null && imageCondition is not null)
        {
            imageCondition.sprite = icon;
            imageCondition.enabled = true;
        }
        data.VALUE_CHANGED += OnValueChanged;
        // Hidden before the test below, so a goal that starts at zero or less still ends with its
        // tick showing.
        iconCheck?.SetActive(false);
        if (data.currentcount <= 0)
        {
            ShowDone();
        }
    }

    public void OnValueChanged()
    {
        if (_data is null)
        {
            return;
        }
        SetCount(_data.currentcount);
        if (_data.currentcount <= 0)
        {
            ShowDone();
        }
    }

    public void Clear()
    {
        if (_data is not null)
        {
            _data.VALUE_CHANGED -= OnValueChanged;
        }
        // Undoes ShowDone, which hides the number of a goal that was met.
        textCount?.gameObject.SetActive(true);
        iconCheck?.SetActive(false);
        if (imageCondition is not null)
        {
            imageCondition.sprite = null;
            imageCondition.enabled = false;
        }
        // Dropped last, because the unsubscribe above needs the old reference.
        _data = null;
    }

    private void SetCount(int count)
    {
        if (textCount is not null)
        {
            // Collecting more than asked shows as 0: a count of -2 gives "0".
            textCount.text = Math.Max(count, 0).ToString();
        }
    }

    private void ShowDone()
    {
        textCount?.gameObject.SetActive(false);
        iconCheck?.SetActive(true);
    }
}
