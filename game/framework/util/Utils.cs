/*
 * Holds shared vectors, colours, board sides, path and format strings and one text builder, plus a
 * function that pads numbers to three digits. Readonly fixes only the references, so a change to
 * an array's elements or to the builder's text is seen by every user of it.
 */
using System.Text;

namespace Quorvint;

/// <summary>Shared constant values and a small number format.</summary>
public static class Utils
{
    public static readonly Vector3 v3One = Vector3.One;
    public static readonly Vector3 v3Zero = Vector3.Zero;
    public static readonly Vector3 v3Up = Vector3.UnitY;
    public static readonly Vector3 v3Depth = Vector3.UnitZ;
    public static readonly Vector3 v3Plane = new(1, 1, 0);
    public static readonly Vector2 v2Zero = Vector2.Zero;
    public static readonly Vector2 v2Right = Vector2.UnitX;
    public static readonly Vector2 v2Up = Vector2.UnitY;
    public static readonly Quaternion defaultRotation = Quaternion.Identity;
    public static readonly Color cClear = new(0, 0, 0, 0);
    public static readonly Color cWhite = new(1, 1, 1, 1);

    public static readonly Side[] allSides =
    [
        Side.Right, Side.Left, Side.Top, Side.Bottom, Side.RightTop, Side.RightBottom, Side.LeftTop, Side.LeftBottom,
    ];

    public static readonly Side[] straightSides = [Side.Right, Side.Left, Side.Top, Side.Bottom];

    public const string strPercent = "%";
    public const string strSlash = "/";
    public const string pathTaskIcon = "UI/TaskIcon/";
    public const string pathClearCondition = "UI/ClearCondition/";
    /// <summary>
    /// Groups digits in threes and still prints a zero: under the invariant culture 1234567 becomes
    /// 1,234,567 and 0 stays 0.
    /// </summary>
    public const string strCurrencyHeader = "{0:#,0}";

    private const int THREE_DIGITS = 100;
    private const int TWO_DIGITS = 10;

    /// <summary>
    /// Keeps its text between uses, so clear it before building a new string.
    /// </summary>
    public static readonly StringBuilder tempStringBuilder = new();

    /// <summary>Pads a number below 100 to three digits with leading zeros ("007", "042").</summary>
    public static string GetIntFormatToThreeDigitString(int value)
    {
        // From 100 up nothing is padded or cut, so 1234 keeps its four digits.
        if (value >= THREE_DIGITS)
        {
            return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (value >= TWO_DIGITS)
        {
            return "0" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return "00" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
