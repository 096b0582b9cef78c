namespace Pralinovia;

/// <summary>
/// Writes a changed player record once per frame, after the late updates, and once more when the app quits so
/// that a change made in the very last frame is kept.
/// </summary>
public sealed class UserDataAutoSave : EngineService
{
    private UserData? _dirty;

    public UserDataAutoSave()
    {
        Application.quitting += Flush;
    }

    public void MarkDirty(UserData data) => _dirty = data;

    public override void AfterLateUpdate(float dt) => Flush();

    public override void Shutdown()
    {
        // The quit event has already saved; the settings store may be gone by now.
        Application.quitting -= Flush;
        _dirty = null;
    }

    private void Flush()
    {
        var data = _dirty;
        _dirty = null;
        data?.OnBasicDataValueChanged();
    }
}
