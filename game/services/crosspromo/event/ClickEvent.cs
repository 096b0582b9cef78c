namespace Quorvintlabs.CrossPromo.Event;

/// <summary>A tap on a promoted title: this app's group and the title's name.</summary>
public sealed class ClickEvent
{
    public string group;
    public string target_id;

    public ClickEvent(string group, string targetId)
    {
        this.group = group;
        target_id = targetId;
    }
}
