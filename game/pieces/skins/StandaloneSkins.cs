namespace Pralinovia;

/// <summary>
/// Skins of one piece each, for anything that shows a piece on its own outside the board's shared rigs (a
/// preview, a reward, a tutorial card): the plane, the colour bomb and the item box. Each rig holds the piece's
/// picture and the clips every plain piece plays, so any of them can stand in a cell and pop like a candy.
/// </summary>
public static class StandaloneSkins
{
    public const string PLANE = nameof(E_Resource.BOOMERANG);
    public const string COLOR_BOMB = nameof(E_Resource.COLORBOMB);
    public const string ITEM_BOX = nameof(E_Resource.ITEMBOX);
    public const string SPRITE_ITEM_BOX = "obstacle_itembox";

    private static readonly Color PlaneGlow = new(0.85f, 0.9f, 1f, 0f);
    private static readonly Color TruffleGlow = new(1f, 0.8f, 0.95f, 0f);

    [Template(PLANE)]
    private static GameObject Plane() => Piece(PLANE, "special_plane", PlaneGlow);

    [Template(COLOR_BOMB)]
    private static GameObject ColorBomb() => Piece(COLOR_BOMB, "special_colorbomb", TruffleGlow);

    [Template(ITEM_BOX)]
    private static GameObject ItemBox() => Piece(ITEM_BOX, SPRITE_ITEM_BOX, SkinRig.Gold);

    private static GameObject Piece(string name, string sprite, Color glow)
    {
        var rig = SkinRig.Begin(name, glow);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture(sprite, SkinRig.PIECE_SIZE));
        foreach (var clip in CandySkin.Clips())
        {
            rig.Animation(clip);
        }
        return SkinRig.Make(name, rig.Build(), "IDLE", true);
    }
}
