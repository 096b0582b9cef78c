/*
 * Resolves sound requests through a table indexed by the numeric value of E_SoundType, each entry
 * holding one E_SFX clip. Init builds the table once, and Lookup calls Init itself, so a request
 * made before any set-up still finds its clip. The overloads taking a type resolve it and hand the
 * clip to the overloads taking an E_SFX, which pass it to SoundManager's effect player.
 */
namespace Pralinovia;

/// <summary>
/// Turns an in-game sound request into an effect clip and plays it on the framework's effect player. Pieces,
/// skills, effects and the turn engine ask for sounds only by <see cref="E_SoundType"/>; two requests share a
/// clip with another (a chosen power-up sounds like the first star, an applied one like the third).
/// </summary>
public class GameSoundManager : Singleton<GameSoundManager>
{
    /// <summary>
    /// Uses the enum's end marker as the table length, so a type needs a value below END_OF_ENUM to
    /// have an entry of its own.
    /// </summary>
    private const int TABLE_SIZE = (int)E_SoundType.END_OF_ENUM;

    private bool _bInited;
    /// <summary>
    /// Empty until InitSoundLIst allocates it; reading entry 0 before then would throw, which is
    /// why Lookup initialises first.
    /// </summary>
    private E_SFX[] _listESFX = [];

    /// <summary>
    /// Also turns true after the first request by type, since Lookup runs Init on demand.
    /// </summary>
    public bool IsInited => _bInited;

    public void Init()
    {
        if (_bInited)
        {
            return;
        }
        // The flag is set only after the table is filled, so an exception here leaves a later call
        // free to try again. Code run from InitSoundLIst must not request a sound by type: the
        // flag is still false, and Lookup would enter Init again without end.
        InitSoundLIst();
        _bInited = true;
    }

    /// <summary>
    /// An override has to call this base method, because the table and Map are private. Without
    /// that call the table stays empty and Lookup throws on its fallback entry.
    /// </summary>
    public virtual void InitSoundLIst()
    {
        // New entries start as the E_SFX whose value is 0, so a type with no Map line below
        // resolves to that clip and raises no error. The order of the Map lines does not matter
        // unless a type is repeated, when the last one wins.
        _listESFX = new E_SFX[TABLE_SIZE];
        Map(E_SoundType.BLOCK_DROP, E_SFX.zb_sfx_block_common_drop);
        Map(E_SoundType.BLOCK_MISS, E_SFX.zb_sfx_block_common_miss);
        Map(E_SoundType.BLOCK_MOVE, E_SFX.zb_sfx_block_common_move);
        Map(E_SoundType.BLOCK_MATCH_THREE, E_SFX.qrx_sfx_block_normal_match_3);
        Map(E_SoundType.BLOCK_MATCH_SPECIAL, E_SFX.zb_sfx_block_normal_match_special);
        Map(E_SoundType.BLOCK_PLANE_POP, E_SFX.zb_sfx_block_special_2x2_end);
        Map(E_SoundType.BLOCK_PLANE_LAUNCH, E_SFX.qrx_sfx_block_special_2x2_start);
        Map(E_SoundType.BLOCK_BOMB_POP, E_SFX.zb_sfx_block_special_3x3);
        Map(E_SoundType.BLOCK_LINE_POP, E_SFX.zb_sfx_block_special_4x1);
        Map(E_SoundType.BLOCK_WILD_PLAY, E_SFX.zb_sfx_block_special_5x1_start);
        Map(E_SoundType.BLOCK_WILD_POP, E_SFX.zb_sfx_block_special_5x1_end);
        Map(E_SoundType.BLOCK_WILD_TARGETING, E_SFX.zb_sfx_block_special_5x1_proceed);
        Map(E_SoundType.BLOCK_COMBINATION_MATCH, E_SFX.zb_sfx_block_special_match);
        Map(E_SoundType.BLOCK_COMBINATION_DOUBLE_2X2, E_SFX.qrx_sfx_block_special_2x2_2x2);
        Map(E_SoundType.BLOCK_COMBINATION_DOUBLE_3X3, E_SFX.zb_sfx_block_special_3x3_3x3);
        Map(E_SoundType.BLOCK_COMBINATION_DOUBLE_4X1, E_SFX.zb_sfx_block_special_4x1_4x1);
        Map(E_SoundType.BLOCK_COMBINATION_DOUBLE_5X1, E_SFX.zb_sfx_block_special_5x1_5x1);
        Map(E_SoundType.BLOCK_COMBINATION_3X3_4X1, E_SFX.zb_sfx_block_special_3x3_4x1);
        Map(E_SoundType.OBSTACLE_CARPET_MAKE, E_SFX.zb_sfx_obstacle_carpet);
        Map(E_SoundType.OBSTACLE_CUSION_POP, E_SFX.zb_sfx_obstacle_cusion_destroy);
        Map(E_SoundType.OBSTACLE_GLASS_POP, E_SFX.qrx_sfx_obstacle_grass_tile_removed);
        Map(E_SoundType.OBSTACLE_HIDDEN_COLLECT, E_SFX.zb_sfx_obstacle_hidden_trophy_pop);
        Map(E_SoundType.OBSTACLE_TRUCK_MOVE, E_SFX.zb_sfx_obstacle_ice_cream_truck_move);
        Map(E_SoundType.OBSTACLE_TRUCK_ON, E_SFX.zb_sfx_obstacle_ice_cream_truck_on);
        Map(E_SoundType.OBSTACLE_TRUCK_OUT, E_SFX.zb_sfx_obstacle_ice_cream_truck_out_1);
        Map(E_SoundType.OBSTACLE_TRUCK_OUT2, E_SFX.zb_sfx_obstacle_ice_cream_truck_out_2);
        Map(E_SoundType.OBSTACLE_ICE_POP, E_SFX.zb_sfx_obstacle_ice_destroy);
        Map(E_SoundType.OBSTACLE_JELLY_POP, E_SFX.zb_sfx_obstacle_jelly_destroy);
        Map(E_SoundType.OBSTACLE_LIPSTICK_COLLECT, E_SFX.zb_sfx_obstacle_lipstick_destroy);
        Map(E_SoundType.OBSTACLE_LIPSTICKCASE_POP, E_SFX.zb_sfx_obstacle_lipstick_pop);
        Map(E_SoundType.OBSTACLE_BRINGDOWN_POP, E_SFX.zb_sfx_obstacle_manicure);
        Map(E_SoundType.OBSTACLE_GENERATOR_PLAY, E_SFX.zb_sfx_obstacle_producer);
        Map(E_SoundType.OBSTACLE_ROPE_POP, E_SFX.zb_sfx_obstacle_rope_cut);
        Map(E_SoundType.OBSTACLE_SAND_POP, E_SFX.zb_sfx_obstacle_sand_destroy);
        Map(E_SoundType.OBSTACLE_SAND_MAKE, E_SFX.zb_sfx_obstacle_sand_flow);
        Map(E_SoundType.OBSTACLE_WOODBOX_POP, E_SFX.zb_sfx_obstacle_wooden_box_destroy);
        Map(E_SoundType.SHOW_GRAVITY, E_SFX.zb_sfx_obstacle_gravity);
        Map(E_SoundType.SLIDE_SHUFFLE, E_SFX.zb_sfx_block_normal_shuffle);
        Map(E_SoundType.COMBO_SLIDE, E_SFX.qrx_sfx_combo_common);
        Map(E_SoundType.STAR_GET_1, E_SFX.qrx_sfx_popup_level_clear_star1);
        Map(E_SoundType.STAR_GET_2, E_SFX.qrx_sfx_popup_level_clear_star2);
        Map(E_SoundType.STAR_GET_3, E_SFX.qrx_sfx_popup_level_clear_star3);
        Map(E_SoundType.OUTOFMOVE, E_SFX.qrx_sfx_slide_out_of_moves);
        Map(E_SoundType.LEVELFAIL, E_SFX.qrx_sfx_popup_level_fail);
        Map(E_SoundType.LEVELCLEARSLIDE, E_SFX.qrx_sfx_text_level_clear);
        Map(E_SoundType.LEVELSTARTSLIDE, E_SFX.qrx_sfx_slide_level_start);
        // Holds its own copy of the STAR_GET_1 clip value, so remapping the star leaves this entry
        // unchanged.
        Map(E_SoundType.POWERUP_SELECTED, E_SFX.qrx_sfx_popup_level_clear_star1);
        Map(E_SoundType.POWERUP_GAUGEUP, E_SFX.qrx_sfx_powerup_gaugeup);
        Map(E_SoundType.POWERUP_GAUGEREADY, E_SFX.qrx_sfx_powerup_gaugefull);
        Map(E_SoundType.POWERUP_APPLY, E_SFX.qrx_sfx_popup_level_clear_star3);
        Map(E_SoundType.POWERUP_APPLY_SINGLE, E_SFX.qrx_sfx_powerup_create_spblock);
    }

    /// <summary>Plays the clip of a request once; the variation is what callers pass (a health, say) and changes no clip.</summary>
    public void PlaySFX(E_SoundType type, int param) => PlaySFX(param == 0 ? Lookup(type) : ApplyParam(type, param));

    public void PlaySFXLoop(E_SoundType type, int param) => PlaySFXLoop(ApplyParam(type, param));

    /// <summary>
    /// Only the clip reaches the player, so param need not equal the one the loop was started with:
    /// a loop started with 2 can be stopped with 0. The type must resolve to the same clip.
    /// </summary>
    public void StopSFXLoop(E_SoundType type, int param) => StopSFXLoop(ApplyParam(type, param));

    /// <summary>
    /// Skips the table, so it works without Init.
    /// </summary>
    public void PlaySFX(E_SFX sfx) => SoundManager.Instance.sfx.Play(sfx);

    public void PlaySFXLoop(E_SFX sfx) => SoundManager.Instance.sfx.PlayLoop(sfx);

    public void StopSFXLoop(E_SFX sfx) => SoundManager.Instance.sfx.StopLoop(sfx);

    /// <summary>The clip of a request with a variation; every variation plays the request's own clip.</summary>
    public E_SFX ApplyParam(E_SoundType type, int param) => Lookup(type);

    private E_SFX Lookup(E_SoundType type)
    {
        if (!_bInited)
        {
            Init();
        }
        var i = (int)type;
        // A value outside the table, such as -1 or TABLE_SIZE itself, falls back to the clip of
        // entry 0, so a bad cast plays that sound and does not throw.
        return i >= 0 && i < _listESFX.Length ? _listESFX[i] : _listESFX[0];
    }

    /// <summary>
    /// Has no range check, unlike Lookup: a type at or past END_OF_ENUM throws here while the table
    /// is being built.
    /// </summary>
    private void Map(E_SoundType type, E_SFX sfx) => _listESFX[(int)type] = sfx;
}
