namespace Quorvane.Content.Art;

/// <summary>How an enemy looks. The mesh is about 0.5 in radius, like its collider.</summary>
/// <param name="Glow">The colour of the light around it.</param>
public sealed record EnemyModel(string Name, Mesh Mesh, Color Glow);
