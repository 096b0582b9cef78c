namespace Pralinovia;

/// <summary>A record with nothing beyond the base; kept for scenes that need no data.</summary>
public sealed class SceneParamData : SceneParameterBase
{
}
