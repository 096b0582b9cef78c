namespace Quorvintlabs.CrossPromo.Network;

/// <summary>The module's downloader.</summary>
public interface INetwork
{
    /// <summary>Starts fetching the lists and then the videos; returns at once.</summary>
    void GetGameInfoAndDownload();
}
