namespace Quorvintlabs.CrossPromo.Event;

/// <summary>A promoted title came on screen: this app's group and the title's name.</summary>
public sealed class ShowEvent
{
    public string group;
    public string target_id;

    public ShowEvent(string group, string targetId)
    {
        this.group = group;
        target_id = targetId;
    }
}
