/*
 * Checks the shapes of ships and enemies from their faces alone: size, number of faces, unit
 * normals and which way the faces look. For the last, a ray goes straight down near the middle of
 * each face, and Topmost picks the highest face that Covers says it passes through.
 */
using Quorvane.Content.Art;

namespace Quorvane.Tests.Content;

public class ModelTests
{
    [Fact]
    public void Every_ship_is_well_made_and_of_about_the_same_size() =>
        Assert.All(Skins.Earned.Append(Skins.Default), skin =>
            AssertWellMade(skin.Build().Get<MeshVisual>()!.Mesh, radius: 1, mostFaces: 250));

    [Fact]
    public void Every_enemy_fits_its_collider_and_is_cheap_enough_for_its_numbers()
    {
        Assert.All(EnemyModels.Regular, enemy => AssertWellMade(enemy.Mesh, radius: 0.5f, mostFaces: 24));
        Assert.All(EnemyModels.Bosses, boss => AssertWellMade(boss.Mesh, radius: 0.5f, mostFaces: 200));
    }

    private static void AssertWellMade(Mesh mesh, float radius, int mostFaces)
    {
        var reach = mesh.Faces.SelectMany(face => new[] { face.A, face.B, face.C }).Max(corner => corner.Length());
        // For a radius of 0.5, the farthest corner must lie 0.45 to 0.7 from the origin.
        Assert.InRange(reach / radius, 0.9f, 1.4f);
        Assert.InRange(mesh.Faces.Count, 4, mostFaces);
        Assert.All(mesh.Faces, face => Assert.Equal(1, face.Normal.Length(), 0.001f));

        // Faces that look away aren't drawn, so a part that is inside out shows where a ray meets a back first.
        var probes = mesh.Faces.Select(face => (face.A + face.B + face.C) / 3 + new Vector3(0.0011f, 0, 0.0007f));
        // A probe that meets no face gives null, which passes too.
        Assert.All(probes, probe =>
            Assert.True(Topmost(mesh, probe) is not { Normal.Y: < 0 }, $"A face is inside out near {probe}."));
    }

    /// <summary>The first face that a ray meets on its way straight down through a point.</summary>
    private static Face? Topmost(Mesh mesh, Vector3 point) => mesh.Faces
        .Where(face => Covers(face, point))
        .OrderByDescending(face => Vector3.Dot(face.A - point, face.Normal) / face.Normal.Y)
        .Cast<Face?>()
        .FirstOrDefault();

    /// <summary>
    /// Each side gives 1, -1 or 0, so only a point strictly inside reaches 3 or -3, whichever way
    /// the corners run. A face seen edge-on covers nothing, which also keeps Topmost from dividing
    /// by a zero Normal.Y.
    /// </summary>
    private static bool Covers(Face face, Vector3 point)
    {
        return Math.Abs(Side(face.A, face.B) + Side(face.B, face.C) + Side(face.C, face.A)) == 3;

        int Side(Vector3 from, Vector3 to) => MathF.Sign(Vector3.Cross(to - from, point - from).Y);
    }
}
