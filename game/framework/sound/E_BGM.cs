namespace Quorvint;

/// <summary>The music tracks. A value indexes the clip array, and its name is the name of the clip's file.</summary>
public enum E_BGM
{
    qrx_bgm_finale = 0,
    qrx_bgm_ingame = 1,
    qrx_bgm_lobby = 2,
}
