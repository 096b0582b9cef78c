namespace Pralinovia;

/// <summary>
/// One illustrated page of a tutorial: a title, a little board drawn as text (digits are the six candies,
/// H and V line pieces, B a bomb, P a plane, C a colour bomb, T a truck, K a hidden chocolate bar, O an oven, M a macaron, '.' an empty
/// cell, '#' a tile that hides something), a swap arrow between two cells, what the move makes, and a caption.
/// </summary>
public sealed record TutorialPage(int titleRow, string title, int captionRow, string caption, string[] board,
    (int col, int row)? swapFrom = null, (int col, int row)? swapTo = null, string? result = null);
