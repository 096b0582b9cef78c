namespace Pralinovia;

/// <summary>
/// Owns and ticks every live skill. The turn engine calls <see cref="Init"/> once, <see cref="UpdateMe"/> every
/// fixed step and <see cref="Clear"/> when a level is released; the board counts as stable only while no skill
/// is live. Skills added during a tick (by another skill, or by a pop it caused) are already ignited and get
/// their first tick in the next pass.
/// </summary>
public sealed partial class GameSkillManager : Singleton<GameSkillManager>
{
    private const float BLAST_SHAKE = 5f;
    private const float BOMB_EFFECT_SCALE = 1f;

    private bool _bInited;
    private List<GameSkillBase> _listSkills = [];
    private List<GameSkillBase> _listSkillsToDispose = [];

    /// <summary>Live skills in creation order, for checks and tests.</summary>
    public IReadOnlyList<GameSkillBase> liveSkills => _listSkills;

    public void Init()
    {
        if (_bInited)
        {
            return;
        }
        _listSkills = [];
        _listSkillsToDispose = [];
        _bInited = true;
    }

    /// <summary>Destroys every live skill without ticking it again.</summary>
    public void Clear()
    {
        if (!_bInited)
        {
            return;
        }
        for (int i = 0; i < _listSkills.Count; i++)
        {
            _listSkills[i].Destroy();
        }
        _listSkills.Clear();
    }

    /// <summary>
    /// One tick. The count is taken at entry, so skills added while walking wait for the next pass; skills found
    /// done are removed and destroyed only after the walk.
    /// </summary>
    public void UpdateMe(float dt)
    {
        int n = _listSkills.Count;
        for (int i = 0; i < n; i++)
        {
            var skill = _listSkills[i];
            skill.UpdateMe(dt);
            if (skill.isDone)
            {
                _listSkillsToDispose.Add(skill);
            }
        }
        int m = _listSkillsToDispose.Count;
        for (int i = 0; i < m; i++)
        {
            var skill = _listSkillsToDispose[i];
            _listSkills.Remove(skill);
            skill.Destroy();
        }
        _listSkillsToDispose.Clear();
    }

    public bool IsStable() => _listSkills.Count == 0;

    /// <summary>Exactly one skill is live: the finale waits for this to know it runs alone.</summary>
    public bool IsLastSkill() => _listSkills.Count == 1;

    private T Start<T>(T skill) where T : GameSkillBase
    {
        _listSkills.Add(skill);
        skill.Ignite();
        return skill;
    }

    private static GameEffectManager Effects => GameEffectManager.Instance;
}
