namespace Pralinovia.Engine;

/// <summary>
/// A bone of one skeleton: its local pose (set by clips and by code) and, after
/// <see cref="Skeleton.UpdateWorldTransform"/>, its transform into the skeleton's space.
/// </summary>
public sealed class Bone
{
    internal Matrix3x2 World = Matrix3x2.Identity;

    // The setup pose, copied from the (unchanging) data so that posing touches the bone alone.
    internal readonly float SetupX, SetupY, SetupAngle, SetupScaleX, SetupScaleY;

    // The local pose. Clips write these directly and tell the skeleton which bones they wrote; code goes through
    // the properties, which tell it for each write.
    internal float X, Y, Angle, ScaleX, ScaleY;

    private readonly Skeleton _skeleton;
    private readonly int _index;

    internal Bone(BoneData data, Bone? parent, Skeleton skeleton)
    {
        this.data = data;
        this.parent = parent;
        _skeleton = skeleton;
        _index = data.index;
        (SetupX, SetupY, SetupAngle, SetupScaleX, SetupScaleY) = (data.x, data.y, data.angle, data.scaleX, data.scaleY);
        ResetPose();
    }

    public BoneData data { get; }

    public Bone? parent { get; }

    public float x
    {
        get => X;
        set => Write(ref X, value);
    }

    public float y
    {
        get => Y;
        set => Write(ref Y, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float angle
    {
        get => Angle;
        set => Write(ref Angle, value);
    }

    public float scaleX
    {
        get => ScaleX;
        set => Write(ref ScaleX, value);
    }

    public float scaleY
    {
        get => ScaleY;
        set => Write(ref ScaleY, value);
    }

    // A pose value set from outside: the skeleton notes the bone as off its setup pose.
    private void Write(ref float field, float value)
    {
        field = value;
        _skeleton.BoneWritten(_index);
    }

    /// <summary>Bone space to skeleton space, as of the last world update.</summary>
    public Matrix3x2 worldMatrix => World;

    public Vector2 worldPosition => new(World.M31, World.M32);

    /// <summary>The world angle in degrees (of the bone's x axis).</summary>
    public float worldAngle => MathF.Atan2(World.M12, World.M11) * (180f / MathF.PI);

    public void SetToSetupPose()
    {
        ResetPose();
        _skeleton.BoneReset(_index);
    }

    /// <summary>Back to the setup pose, leaving the skeleton's record of bones off it to the caller.</summary>
    internal void ResetPose()
    {
        X = SetupX;
        Y = SetupY;
        Angle = SetupAngle;
        ScaleX = SetupScaleX;
        ScaleY = SetupScaleY;
    }

    // The pose the world matrix was last worked out from, and a count of its changes for the bones below.
    private float _worldX = float.NaN, _worldY, _worldAngle, _worldScaleX, _worldScaleY;
    private int _worldVersion;
    private int _parentVersion = -1;

    /// <summary>Works the world matrix out again unless pose and parent are as they were; true when it did.</summary>
    internal bool UpdateWorld()
    {
        // Most bones of a playing clip stay at rest: the same pose under the same parent gives the same matrix.
        if (X == _worldX && Y == _worldY && Angle == _worldAngle && ScaleX == _worldScaleX && ScaleY == _worldScaleY
            && (parent is null || parent._worldVersion == _parentVersion))
        {
            return false;
        }
        (_worldX, _worldY, _worldAngle, _worldScaleX, _worldScaleY) = (X, Y, Angle, ScaleX, ScaleY);
        _parentVersion = parent?._worldVersion ?? 0;
        _worldVersion++;
        var m = Matrix3x2.CreateScale(ScaleX, ScaleY);
        if (Angle != 0f)
        {
            m *= Matrix3x2.CreateRotation(Angle * (MathF.PI / 180f));
        }
        m.M31 = X;
        m.M32 = Y;
        World = parent is null ? m : m * parent.World;
        return true;
    }

    /// <summary>A point in this bone's space to skeleton space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, World);

    public override string ToString() => $"Bone({data.name})";
}
