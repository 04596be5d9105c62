namespace Quenvale;

/// <summary>A part of a screen that slides between its place and a spot off the screen.</summary>
internal sealed record MovingPart(Node Node, Vector2 Origin, Vector2 Dest);
