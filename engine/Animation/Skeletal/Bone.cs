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

    internal Bone(BoneData data, Bone? parent)
    {
        this.data = data;
        this.parent = parent;
        (SetupX, SetupY, SetupAngle, SetupScaleX, SetupScaleY) = (data.x, data.y, data.angle, data.scaleX, data.scaleY);
        SetToSetupPose();
    }

    public BoneData data { get; }

    public Bone? parent { get; }

    public float x;
    public float y;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float angle;

    public float scaleX;
    public float scaleY;

    /// <summary>Bone space to skeleton space, as of the last world update.</summary>
    public Matrix3x2 worldMatrix => World;

    public Vector2 worldPosition => new(World.M31, World.M32);

    /// <summary>The world angle in degrees (of the bone's x axis).</summary>
    public float worldAngle => MathF.Atan2(World.M12, World.M11) * (180f / MathF.PI);

    public void SetToSetupPose()
    {
        x = SetupX;
        y = SetupY;
        angle = SetupAngle;
        scaleX = SetupScaleX;
        scaleY = SetupScaleY;
    }

    // The pose the world matrix was last worked out from, and a count of its changes for the bones below.
    private float _worldX = float.NaN, _worldY, _worldAngle, _worldScaleX, _worldScaleY;
    private int _worldVersion;
    private int _parentVersion = -1;

    internal void UpdateWorld()
    {
        // Most bones of a playing clip stay at rest: the same pose under the same parent gives the same matrix.
        if (x == _worldX && y == _worldY && angle == _worldAngle && scaleX == _worldScaleX && scaleY == _worldScaleY
            && (parent is null || parent._worldVersion == _parentVersion))
        {
            return;
        }
        (_worldX, _worldY, _worldAngle, _worldScaleX, _worldScaleY) = (x, y, angle, scaleX, scaleY);
        _parentVersion = parent?._worldVersion ?? 0;
        _worldVersion++;
        var m = Matrix3x2.CreateScale(scaleX, scaleY);
        if (angle != 0f)
        {
            m *= Matrix3x2.CreateRotation(angle * (MathF.PI / 180f));
        }
        m.M31 = x;
        m.M32 = y;
        World = parent is null ? m : m * parent.World;
    }

    /// <summary>A point in this bone's space to skeleton space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, World);

    public override string ToString() => $"Bone({data.name})";
}
