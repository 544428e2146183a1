namespace Mirvale.LevelScreen;

/// <summary>Places bombs. One that has a colour takes that of the piece it replaces.</summary>
public sealed class ActionAddBomb : PlacingAction;
