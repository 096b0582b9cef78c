namespace Pralinovia;

// The belt's display pieces: a straight run and a bend, each a plain picture one cell wide.
public partial class Belt
{
    private const float PIECE_SIZE = 100f;

    [Template(TEMPLATE_BODY)]
    private static GameObject BodyTemplate() => Piece(TEMPLATE_BODY, "belt_body");

    [Template(TEMPLATE_CORNER)]
    private static GameObject CornerTemplate() => Piece(TEMPLATE_CORNER, "belt_corner");

    private static GameObject Piece(string name, string sprite)
    {
        var root = EffectKit.Root(name);
        EffectKit.Picture(root, "belt", sprite, PIECE_SIZE, Color.white, restAlpha: 1f);
        return root;
    }
}
