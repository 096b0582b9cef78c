namespace Pralinovia;

/// <summary>
/// One beam of a colour bomb: it holds its target at once, its head flies from the bomb to the target, then two
/// markers sit on the target until the skill pops it. A target that has left the board by then is skipped.
/// </summary>
public sealed class TVLaser
{
    public const string TEMPLATE_LASER = "WILDTARGETLASER";
    public const string TEMPLATE_FRONT = "WILDTARGETFRONT";
    public const string TEMPLATE_BACK = "WILDTARGETBACK";
    public const float SPEED = 1500f;
    public const float ARRIVE_DISTANCE = 30f;

    private readonly BlockBase _origin;
    private readonly BlockBase _target;
    private SkillFigure? _skinLaser;
    private SkillFigure? _skinFront;
    private SkillFigure? _skinBack;
    private int _currentStep = -1;
    private readonly bool _bIscarpet;

    public TVLaser(BlockBase target, BlockBase origin, bool iscarpet)
    {
        _target = target;
        _origin = origin;
        _bIscarpet = iscarpet;
        _skinLaser = SkillFigure.Take(TEMPLATE_LASER);
        _skinFront = SkillFigure.Take(TEMPLATE_FRONT);
        _skinBack = SkillFigure.Take(TEMPLATE_BACK, false);
        _skinFront.SetVisible(false);
        _skinBack.SetVisible(false);
    }

    public BlockBase target => _target;

    /// <summary>-1 made, 0 travelling, 1 on the target.</summary>
    public int currentStep => _currentStep;

    public SkillFigure? head => _skinLaser;

    public void Play()
    {
        _target.SetHoldBySkill();
        _skinLaser?.Place(_origin.x, _origin.y);
        _currentStep = 0;
        SkillUtil.PlaySound(E_SoundType.BLOCK_WILD_TARGETING);
    }

    public void UpdateMe(float dt)
    {
        if (_currentStep == 0 && _skinLaser is not null)
        {
            var to = new Vector2(_target.x - _skinLaser.x, _target.y - _skinLaser.y);
            float len = to.Length();
            float stepLength = SPEED * dt;
            var next = len > stepLength ? new Vector2(_skinLaser.x, _skinLaser.y) + to / len * stepLength
                : new Vector2(_target.x, _target.y);
            if (Vector2.Distance(next, new Vector2(_target.x, _target.y)) <= ARRIVE_DISTANCE)
            {
                _currentStep = 1;
                _skinLaser.SetVisible(false);
                _skinFront?.SetVisible(true);
                _skinBack?.SetVisible(true);
                PlaceMarkers();
            }
            else
            {
                _skinLaser.Place(next.X, next.Y);
            }
        }
        else if (_currentStep == 1)
        {
            PlaceMarkers();
        }
    }

    private void PlaceMarkers()
    {
        _skinFront?.Place(_target.x, _target.y);
        _skinBack?.Place(_target.x, _target.y);
    }

    /// <summary>Lets the target go and pops it, laying carpet first when the beam carries it.</summary>
    public void Pop()
    {
        _skinFront?.SetVisible(false);
        _skinBack?.SetVisible(false);
        var cell = _target.boardcell;
        if (cell is null || cell.block != _target)
        {
            return;
        }
        if (_bIscarpet)
        {
            SkillUtil.LayCarpet(cell);
        }
        _target.SetUnholdBySkill();
        _target.SetPopByRainbow();
        GameEffectManager.Instance.AddWildTargetPopEffect(_target.x, _target.y);
    }

    public void Destroy()
    {
        _skinLaser?.Release();
        _skinFront?.Release();
        _skinBack?.Release();
        _skinLaser = null;
        _skinFront = null;
        _skinBack = null;
    }
}
