namespace Quorvint;

/// <summary>
/// A command to a game server: <see cref="Pack"/> writes the request, the answer's text is handed to
/// <see cref="SetResponseStringData"/>, which reads it (<see cref="UnPack"/>), and <see cref="Complete"/> reports it.
/// </summary>
public class WebCommandBase
{
    public string URL = string.Empty;
    public string RequestString = string.Empty;
    public string ResponseStringData = string.Empty;

    public virtual void Pack() { }

    public virtual void UnPack() { }

    public virtual void Complete() { }

    public void SetResponseStringData(string data)
    {
        ResponseStringData = data;
        UnPack();
    }
}
