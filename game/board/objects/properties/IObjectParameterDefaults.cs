namespace Pralinovia;

/// <summary>The defaults of the four level parameters, which the records of blocks and of both covers carry.</summary>
internal interface IObjectParameterDefaults
{
    int default_color { get; }

    int default_level { get; }

    int default_direction { get; }

    int default_distance { get; }
}
