namespace Quorvane.Desktop.Rendering;

/// <summary>An object's place, turn and scale in view space.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>What a radius around the object is multiplied by.</summary>
    public float Size => MathF.Max(MathF.Abs(Scale.X), MathF.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z)));

    /// <summary>The world's origin, as an eye with this place and turn sees it.</summary>
    public static Pose OfWorld(Vector3 eye, Quaternion gaze)
    {
        var turn = Quaternion.Conjugate(gaze);
        return new Pose(Vector3.Transform(-eye, turn), turn, Vector3.One);
    }

    public Pose Of(SceneObject child) =>
        new(ToView(child.DrawnLocalPosition), Rotation * child.LocalRotation, Scale * child.LocalScale);

    public Vector3 ToView(Vector3 point) => Position + Vector3.Transform(point * Scale, Rotation);

    public Vector3 ToLocal(Vector3 point) =>
        Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation)) / Scale;
}
