/*
 * Checks the orthographic size DynamicScreen gives its camera on several screen shapes, and its
 * report when the object has no camera.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class DynamicScreenTests
{
    /// <summary>
    /// The size is half the visible height at a width of 720 units, but not below 640. For 720 by
    /// 1600 that is 800; for 1920 by 1080 it would be 202.5, so 640 applies.
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 800f)]
    [InlineData(1080, 1920, 640f)]
    [InlineData(720, 1280, 640f)]
    [InlineData(1920, 1080, 640f)]
    public void The_camera_keeps_the_design_width_on_narrow_screens(int width, int height, float size)
    {
        using var app = new TestApp(width: width, height: height);
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        go.AddComponent<DynamicScreen>();

        Assert.Equal(size, camera.orthographicSize, 3);
        Assert.False(camera.enabled);
        app.Step();
        app.Step();
        Assert.True(camera.enabled);
    }

    [Fact]
    public void Without_a_camera_it_reports_and_does_nothing()
    {
        using var app = new TestApp();
        new GameObject("NoCamera").AddComponent<DynamicScreen>();
        Assert.Contains("Camera컴포넌트가 게임오브젝트에 없습니다.", Assert.Single(Quorvint.Debug.logList));
    }
}
