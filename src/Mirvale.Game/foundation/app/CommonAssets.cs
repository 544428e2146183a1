namespace Mirvale.Foundation;

/// <summary>The moods of the two story characters, at hand in every scene.</summary>
public sealed class CommonAssets : Lasting<CommonAssets>
{
    public Sprite kimHappy { get; } = Sprite.Load("characters/kim-happy");
    public Sprite kimRegular { get; } = Sprite.Load("characters/kim-regular");
    public Sprite kimSad { get; } = Sprite.Load("characters/kim-sad");
    public Sprite kimAnnoyed { get; } = Sprite.Load("characters/kim-annoyed");
    public Sprite aaronHappy { get; } = Sprite.Load("characters/aaron-happy");
    public Sprite aaronRegular { get; } = Sprite.Load("characters/aaron-regular");
    public Sprite aaronSad { get; } = Sprite.Load("characters/aaron-sad");
    public Sprite aaronAngry { get; } = Sprite.Load("characters/aaron-angry");
}
