using System.Globalization;

namespace Pralinovia.Playtest;

public sealed partial class LevelsCommand
{
    public const string RESULT_WON = "won";
    public const string RESULT_LOST = "lost";
    public const string RESULT_FAULT = "fault";

    /// <summary>One game: its seed, "won", "lost" or "fault", the moves left at the clear, the final score.</summary>
    public sealed record Outcome(int Seed, string Result, int MovesLeft, int Score, List<string> Faults);

    /// <summary>
    /// The figures of one level's row. Star suggestions are the scores that about 98 %, 50 % and 20 % of the wins
    /// reach, rounded down; "stars now" is the share of wins that reach the level's present thresholds.
    /// </summary>
    public sealed record LevelSummary(int Won, int Faults, double WinRate, double MeanMovesLeft, int? MedianScore,
        int? Star1, int? Star2, int? Star3, string StarsNow)
    {
        public static LevelSummary Of(LevelSource level, IReadOnlyList<Outcome> outcomes)
        {
            var wins = new List<Outcome>();
            int faults = 0;
            foreach (var outcome in outcomes)
            {
                if (outcome.Result == RESULT_WON)
                {
                    wins.Add(outcome);
                }
                else if (outcome.Result == RESULT_FAULT)
                {
                    faults++;
                }
            }
            double rate = outcomes.Count == 0 ? 0 : wins.Count / (double)outcomes.Count;
            if (wins.Count == 0)
            {
                return new LevelSummary(0, faults, rate, 0, null, null, null, null, "-");
            }
            var scores = new int[wins.Count];
            double left = 0;
            for (int i = 0; i < wins.Count; i++)
            {
                scores[i] = wins[i].Score;
                left += wins[i].MovesLeft;
            }
            Array.Sort(scores);
            return new LevelSummary(wins.Count, faults, rate, left / wins.Count, Reached(scores, TWO_STAR_SHARE),
                Round(Reached(scores, ONE_STAR_SHARE)), Round(Reached(scores, TWO_STAR_SHARE)),
                Round(Reached(scores, THREE_STAR_SHARE)), StarShares(level, scores));
        }

        /// <summary>The highest score that at least <paramref name="share"/> of the sorted wins reach.</summary>
        public static int Reached(int[] sorted, double share)
        {
            int reaching = Math.Max(1, (int)Math.Ceiling(share * sorted.Length));
            return sorted[sorted.Length - reaching];
        }

        private static int Round(int score) => score / THRESHOLD_STEP * THRESHOLD_STEP;

        private static string StarShares(LevelSource level, int[] scores)
        {
            var thresholds = level.Parse().GetScores();
            var parts = new string[thresholds.Length];
            for (int t = 0; t < thresholds.Length; t++)
            {
                if (!long.TryParse(thresholds[t], NumberStyles.None, CultureInfo.InvariantCulture, out long needed))
                {
                    parts[t] = "?";
                    continue;
                }
                int reached = 0;
                foreach (int score in scores)
                {
                    if (score >= needed)
                    {
                        reached++;
                    }
                }
                parts[t] = (100 * reached / scores.Length).ToString(CultureInfo.InvariantCulture);
            }
            return string.Join("/", parts);
        }
    }
}
