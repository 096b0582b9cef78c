namespace Pralinovia.Desktop;

/// <summary>What a draw command is, without where: enough to tell that two hosts drew the same things in the same order.</summary>
public readonly record struct DrawShape(DrawKind Kind, int Page, string? Text)
{
    public static List<DrawShape> Of(DrawList list)
    {
        var shapes = new List<DrawShape>(list.Count);
        foreach (ref readonly var c in list.Commands)
        {
            var text = c.Kind == DrawKind.Text && c.Text is not null ? c.Text.Substring(c.TextStart, c.TextLength) : null;
            shapes.Add(new DrawShape(c.Kind, c.Kind == DrawKind.Quad ? c.Page : 0, text));
        }
        return shapes;
    }
}
