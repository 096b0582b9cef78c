using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class ResourceManagerTests : IDisposable
{
    private readonly FrameworkScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Names_find_templates_exactly_and_anything_else_gives_template_zero()
    {
        var resources = ResourceManager.Instance;
        var selector = _scene.App.Runtime.Scenes.BuildPrototype(() => new GameObject("SELECTOR"));
        resources.arrResouce[(int)E_Resource.SELECTOR] = selector;
        var zero = resources.Get(E_Resource.CanvasCoverManager);
        Assert.NotNull(zero);

        Assert.Same(selector, resources.GetByStr("SELECTOR"));
        Assert.Same(zero, resources.GetByStr("selector"));
        Assert.Same(zero, resources.GetByStr("NOT_A_TEMPLATE"));
        // A template made by its builder is built once and kept.
        var common = resources.GetByStr(nameof(E_Resource.PopupCommon));
        Assert.NotNull(common?.GetComponent<PopupCommon>());
        Assert.Same(common, resources.Get(E_Resource.PopupCommon));
        Assert.Null(resources.Get((E_Resource)131));
    }

    [Fact]
    public void The_by_name_getters_point_callers_to_the_numbered_ones()
    {
        Assert.Null(ResourceManager.Instance.Get("SELECTOR"));
        Assert.Null(ResourceManager.Instance.Get<PopupCommon>());
        Assert.Equal(2, Quorvint.Debug.logList.Count);
        Assert.Contains("Get(eResource_) 함수를 사용해주세요", Quorvint.Debug.logList[0]);
    }
}
