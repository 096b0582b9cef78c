namespace Ad;

/// <summary>An ad request: the test devices that must be served test ads.</summary>
public sealed class AdRequest
{
    private readonly List<string> _testDevices = new();

    public IReadOnlyList<string> testDevices => _testDevices;

    public AdRequest AddTestDevice(string id)
    {
        _testDevices.Add(id);
        return this;
    }
}
