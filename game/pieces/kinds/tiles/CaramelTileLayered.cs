namespace Pralinovia;

/// <summary>
/// The caramel floor cover, which breaks when its cell pops: a candy or special leaving the board on it, a blast
/// passing the empty cell, or the hammer. It looks its health, and throws sugar shards as it breaks.
/// </summary>
public class CaramelTileLayered : TileLayeredBase
{
    public CaramelTileLayered() : base(E_TileLayeredType.CARAMEL, Properties.CARAMEL_TILELAYERED) { }

    public override void SetPoppingState()
    {
        base.SetPoppingState();
        GameEffectManager.Instance.AddGrassPopEffect(x, y);
    }

    public override string GetPopAnimationName() => _property.animation_prefix + _property.animation_pop + "_" + HealthText();

    public override string GetIdleAnimationName() => _property.animation_idle + "_" + HealthText();

    public override string GetIdleAnimationForSkeleton() => _property.animation_prefix + _property.animation_idle + "_" + HealthText();

    private string HealthText() => health.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
