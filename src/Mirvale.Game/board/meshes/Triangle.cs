namespace Mirvale.Board;

/// <summary>Three vertex indices of a mesh.</summary>
public readonly record struct Triangle(int a, int b, int c);
