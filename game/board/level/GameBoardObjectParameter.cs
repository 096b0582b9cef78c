using System.Globalization;

namespace Pralinovia;

/// <summary>
/// The four one-digit parameters of one board object token. For blocks L is the health, C the colour,
/// D the direction and S the distance; -1 means "absent", and the kind's default is used.
/// </summary>
public class GameBoardObjectParameter
{
    public const int ABSENT = -1;

    public int L = ABSENT;
    public int C = ABSENT;
    public int D = ABSENT;
    public int S = ABSENT;

    public GameBoardObjectParameter() { }

    /// <summary>Each piece is a parameter letter and one digit, such as "C3"; null or empty gives all absent.</summary>
    public GameBoardObjectParameter(IReadOnlyList<string>? pieces)
    {
        ParseData(pieces);
    }

    public void Reset()
    {
        L = ABSENT;
        C = ABSENT;
        D = ABSENT;
        S = ABSENT;
    }

    public void ParseData(IReadOnlyList<string>? pieces)
    {
        if (pieces is null)
        {
            return;
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            SetPiece(pieces[i]);
        }
    }

    /// <summary>Reads one "letter digit" piece; a later piece with the same letter overwrites an earlier one.</summary>
    public void SetPiece(string piece)
    {
        // A piece needs its letter and its digit; the level check reports shorter ones.
        if (piece is null || piece.Length < 2)
        {
            return;
        }
        int value = piece[1] is >= '0' and <= '9' ? piece[1] - '0' : ABSENT;
        switch (piece[0])
        {
            case 'L': L = value; break;
            case 'C': C = value; break;
            case 'D': D = value; break;
            case 'S': S = value; break;
        }
    }

    /// <summary>Health, colour, direction and distance, each absent one taken from the kind's record.</summary>
    internal (int health, int color, int direction, int distance) WithDefaults(IObjectParameterDefaults record)
        => (L == ABSENT ? record.default_level : L,
            C == ABSENT ? record.default_color : C,
            D == ABSENT ? record.default_direction : D,
            S == ABSENT ? record.default_distance : S);

    /// <summary>The parameters other than -1, in the order L, C, D, S, each as its letter and value.</summary>
    public List<string> ExportData()
    {
        var list = new List<string>(4);
        Add(list, 'L', L);
        Add(list, 'C', C);
        Add(list, 'D', D);
        Add(list, 'S', S);
        return list;
    }

    private static void Add(List<string> list, char letter, int value)
    {
        if (value != ABSENT)
        {
            list.Add(letter + value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
