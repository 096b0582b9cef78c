/*
 * Parses one weighted generator entry and keeps its running count. Generator fills it through
 * SetData, adds up prob when drawing, and lowers remaincount with each drawn delivery; the icon
 * methods turn the same category, type and colour into a sprite name.
 */
using System.Globalization;

namespace Pralinovia;

public partial class Generator
{
    /// <summary>One weighted entry "{object token},{maxcount},{prob}", such as "BE,1,50".</summary>
    public class GeneratorProb
    {
        public const char FIELD_SEPARATOR = ',';
        public const char BRINGDOWN_LETTER = 'F';

        public char category;
        public int intType;
        public E_Blocktype blocktype;
        public E_BlockLayeredType blocklayeredtype;
        public GameBoardObjectParameter? param;
        public int maxcount;
        public int remaincount;
        public int prob;
        public bool isbringdown;

        public void SetData(string entry)
        {
            var fields = entry.Split(FIELD_SEPARATOR);
            // Missing or unreadable numbers become 0. "BE,1,50" gives a count of 1 and a weight of
            // 50; "BE" alone gives 0 for both, and with a remaincount of 0 the draw delivers
            // nothing from the entry.
            maxcount = fields.Length > 1 ? ReadInt(fields[1]) : 0;
            remaincount = maxcount;
            prob = fields.Length > 2 ? ReadInt(fields[2]) : 0;
            isbringdown = false;
            var pieces = fields[0].Split(BoardCellData.PARAMETER_SEPARATOR);
            var head = pieces[0];
            // Empty text yields '\0' instead of an index error. A category that is neither block
            // nor block cover leaves the type fields at their defaults, and GenerateBlock passes
            // over such an entry.
            category = head.Length > 0 ? head[0] : '\0';
            char letter = head.Length > 1 ? head[1] : '\0';
            if (category == BoardCellData.CATEGORY_BLOCKLAYERED)
            {
                blocklayeredtype = BoardCellData.ConvertServerTokenToClientEnumForBlockLayered(letter);
                intType = (int)blocklayeredtype;
            }
            else if (category == BoardCellData.CATEGORY_BLOCK)
            {
                blocktype = BoardCellData.ConvertServerTokenToClientEnumForBlock(letter);
                intType = (int)blocktype;
                // Set only in the block branch: the same letter on a cover entry does not make the
                // generator a bring-down generator.
                isbringdown = letter == BRINGDOWN_LETTER;
            }
            if (pieces.Length > 1)
            {
                param = new GameBoardObjectParameter(pieces.AsSpan(1).ToArray());
            }
        }

        public Sprite? GetIconSprite() =>
            IconBinder.Instance.GetIconSprite(IconBinder.ICON_PREFIX + GetIconPrefabString());

        public string GetIconPrefabString()
        {
            // Only block and block-cover entries have an icon of their own.
            string name = category is BoardCellData.CATEGORY_BLOCK or BoardCellData.CATEGORY_BLOCKLAYERED
                ? BoardObjectIconName.BaseOf(category, intType)
                : string.Empty;
            // A colour is appended only when the parameter carries one: a base name of "x" with C
            // = 3 becomes "x_3".
            if (param is not null && param.C != GameBoardObjectParameter.ABSENT)
            {
                name += "_" + param.C.ToString(CultureInfo.InvariantCulture);
            }
            return name;
        }

        /// <summary>
        /// Accepts a leading sign but no spaces; text that is not a number, or is too large for an
        /// int, gives 0.
        /// </summary>
        private static int ReadInt(string text) =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
