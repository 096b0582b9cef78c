using System.Collections;

namespace Quorvint;

/// <summary>Fits a camera to the screen's shape so that 720 units always fit across a narrow screen.</summary>
public sealed class DynamicScreen : Behaviour
{
    public bool refreshEnabled = true;
    public float PIXELS_TO_UNITS = 1f;

    protected override void Awake()
    {
        var cam = GetComponent<Camera>();
        if (cam is null)
        {
            Debug.LogError("Camera컴포넌트가 게임오브젝트에 없습니다.");
            return;
        }
        if (refreshEnabled)
        {
            cam.enabled = false;
        }
        cam.orthographicSize = OrthographicSizeFor(Screen.width, Screen.height, PIXELS_TO_UNITS);
        if (refreshEnabled)
        {
            StartCoroutine(EnableNextFrame(cam));
        }
    }

    /// <summary>Half the visible height in world units for a screen of the given pixel size.</summary>
    public static float OrthographicSizeFor(float width, float height, float pixelsToUnits)
    {
        if (width / height < GameConfig.DESIRED_WIDTH / GameConfig.DESIRED_HEIGHT)
        {
            return GameConfig.DESIRED_WIDTH / width * (height / GameConfig.DESIRED_HEIGHT) * 640f;
        }
        return 640f / pixelsToUnits;
    }

    private static IEnumerator EnableNextFrame(Camera cam)
    {
        yield return null;
        cam.enabled = true;
    }
}
