namespace Quorvint;

public static partial class Utility
{
    // The immediate-mode layer's reference size that AutoGUIResize stretches over the screen.
    private const float GUI_REFERENCE_WIDTH = 720f;
    private const float GUI_REFERENCE_HEIGHT = 640f;
    private const float GUI_RESIZE_RESULT = 2f;

    private static Matrix4x4 _guiMatrix = Matrix4x4.Identity;

    static Utility()
    {
        EngineRuntime.RegisterReset(static () => _guiMatrix = Matrix4x4.Identity);
    }

    /// <summary>
    /// Transform of the immediate-mode layer (the debug information line): one unit per screen pixel, origin at
    /// the top left, until something changes it. Each app run starts from the identity.
    /// </summary>
    public static Matrix4x4 guiMatrix
    {
        get => _guiMatrix;
        set => _guiMatrix = value;
    }

    /// <summary>Stretches the immediate-mode layer so that 720 by 640 of its units fill the screen; returns 2.</summary>
    public static float AutoGUIResize()
    {
        _guiMatrix = Matrix4x4.CreateScale(Screen.width / GUI_REFERENCE_WIDTH, Screen.height / GUI_REFERENCE_HEIGHT, 1f);
        return GUI_RESIZE_RESULT;
    }
}
