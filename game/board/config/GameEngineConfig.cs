namespace Pralinovia;

/// <summary>
/// Engine-wide constants of the board and the turn engine. Lengths are board units (a cell is 100 by 100),
/// speeds units per second, accelerations units per second squared, times seconds. Only the two board position
/// offsets change: the board writes them once per level when it centres its used cells.
/// </summary>
public static class GameEngineConfig
{
    public static float BOARD_POSITION_OFFSET_X;
    public static float BOARD_POSITION_OFFSET_Y;

    public const float OFFSET_ROW_Z = 1f;
    public const float OFFSET_CATEGORY_Z = 500f;
    public const float OFFSET_TYPE_Z = 20f;

    public const int MAX_BOARD_COLUMN = 9;
    public const int MAX_BOARD_ROW = 9;
    public const float BOARDCELL_WIDTH = 100f;
    public const float BOARDCELL_HEIGHT = 100f;

    /// <summary>Scale of the board container's parent; flights and hammers convert board positions with it.</summary>
    public static float TEST_SCALE = 0.78f;

    public const float GAMEBOARD_POSITION_OFFSET_X = 0f;
    public const float GAMEBOARD_POSITION_OFFSET_Y = -50f;

    /// <summary>Square root of two as a float: a diagonal drop covers that much more ground.</summary>
    public const float DROP_DIAGNAL_CORRECTION_FACTOR = 1.4142135f;
    public const float DROP_MAXVELOCITY = 6000f;
    public const float DROP_ACCELERATION = 6000f;
    public const float BOUNCING_VELOCITY_CORRECTION_FACTOR = 0.1f;

    /// <summary>How many cells up a straight feed chain a diagonal slide looks for something that could fall.</summary>
    public const int DROP_LOOKAHEAD_DEPTH = 9;

    public const float POP_DELAY_TIME = 0.2f;
    public const float GAMCHO_RELEASE_DELAY_TIME = 0.1f;
    public const float SWAP_INITIAL_VELOCITY = 250f;
    public const float MERGE_VELOCITY = 1000f;
    public const float INVINCIBLE_TIME = 0.2f;
    public const float BELT_VELOCITY = 500f;
    public const float MARBLE_MOVE_VELOCITY = 2500f;
    public const int MARBLE_ROLLING_COUNT = 99;
    public const float PLANE_MOVE_VELOCITY = 1000f;
    public const float PLANE_ROTATE_VELOCITY = 560f;

    public const string BOARD_SYSTEM_BELT = "B";
    public const string BOARD_SYSTEM_ROTATION = "R";
    public const string BOARD_SYSTEM_MOVE = "M";
    public const string BOARD_SYSTEM_GENERATOR = "G";
    // Large plates have no system of their own; the key is known so that it is passed over like "R" and "M".
    public const string BOARD_SYSTEM_BIGPLATE = "P";

    public const int SCORE_NORMAL_MATCH_BASE = 20;
    public const int SCORE_SPECIAL_BOMB_MATCH_BASE = 30;
    public const int SCORE_SPECIAL_WILD_MATCH_BASE = 40;

    static GameEngineConfig()
    {
        // The offsets belong to the level of one app; a fresh app starts centred.
        EngineRuntime.RegisterReset(static () =>
        {
            BOARD_POSITION_OFFSET_X = 0f;
            BOARD_POSITION_OFFSET_Y = 0f;
            TEST_SCALE = 0.78f;
        });
    }
}
