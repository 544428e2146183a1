namespace Mirvale;

/// <summary>The game as a host sees it: its scenes and its start-up steps.</summary>
public static class MirvaleGame
{
    public static GameDefinition Definition() => new(
    [
        new("Init", () => []),
    ]);
}
