using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

/// <summary>A piece of furniture with three designs, or a repair with a broken look and a mended one.</summary>
public sealed partial class SceneObject : Component
{
    public const int DesignCount = 3;

    private const string TutorialPiece = "Sofa_room1";
    private const int LastTutorialStepToSelect = 5;

    /// <summary>The stored key, unique in the game.</summary>
    public required string objectName { get; init; }

    public required string displayName { get; init; }
    public required int costToUnlock { get; init; }
    public bool isUnlockedByDefault { get; init; }

    /// <summary>Names in the room's picture library. A repair has its one design three times.</summary>
    public required string[] optionsImages { get; init; }

    /// <summary>Where each design has its centre.</summary>
    public required Vector2[] positions { get; init; }

    public required float[] scales { get; init; }
    public required ImagesLibrary myLibrary { get; init; }
    public required FurnitureView view { get; init; }

    /// <summary>The broken look, shown until the object is bought and tapped.</summary>
    public Sprite? crappyImage { get; init; }

    /// <summary>Only the first one counts.</summary>
    public SceneObject[] preRequisites { get; init; } = [];

    /// <summary>Shown once the object has its design.</summary>
    public Node? myAnimation { get; init; }

    public Node[] particleSpawnPoints { get; init; } = [];

    /// <summary>The object is a repair: one mended look, and its broken one until it has been mended.</summary>
    public bool noOptions { get; init; }

    /// <summary>Where the broken look has its centre, and its scale, when not those of the first design.</summary>
    public Vector2? crappyPosition { get; init; }

    public float? crappyScale { get; init; }

    public Image myImage => view.image;
    public RectNode parentTransform => view.frame;

    /// <summary>The design on show, previewed or stored; -1 while there is none.</summary>
    public int tempSelectedOption { get; set; } = -1;

    /// <summary>The object started with its design, or has been mended since.</summary>
    public bool changedImageAfterPurchase { get; set; }

    public int isUnlocked { get => Read(""); set => Store("", value); }
    public int optionsSelected { get => Read("_option"); set => Store("_option", value); }
    public int isEligibleToUnlock { get => Read("_canUnlock"); set => Store("_canUnlock", value); }
    public int viewedStory { get => Read("_viewed"); set => Store("_viewed", value); }

    private bool IsBroken => noOptions && !changedImageAfterPurchase;

    public Sprite? Thumbnail(int design) => myLibrary.GetThumbnailByName(optionsImages[design]);

    /// <summary>Previews a design, which drops into place. A repair stays broken until it has been tapped.</summary>
    public void ShowDesign(int design)
    {
        tempSelectedOption = design;
        if (!IsDesign(design) || IsBroken || !Wear(design) || noOptions) return;
        view.Drop();
    }

    /// <summary>Opens the design picker on a bought object, or asks for the tap that mends a bought repair.</summary>
    public void SelectObject()
    {
        var screen = UIManagerMirvale.instance;
        if (screen is null || screen.optionsPanel.Active) return;
        if (Tutorial.tutorialOn && Tutorial.instance?.counter > LastTutorialStepToSelect) return;

        AudioManager.instance?.PlayOneShot(AllSounds.FURNITURE_CLICK);
        if (Tutorial.tutorialOn && objectName != TutorialPiece) return;
        if (isUnlocked == 1) Select(screen);
        screen.cancelingSelection = false;
    }

    public void CreateParticles()
    {
        if (DontDestroy.instance is not { } app) return;
        foreach (var point in particleSpawnPoints) app.particle1.Build().At(point.Position.X, point.Position.Y).Spawn();
    }

    protected override void OnStart()
    {
        if (isUnlocked == 1 && !AwaitsRepairGame) StartBought();
        else if (crappyImage is not null) ShowBroken();

        // What comes bought is stored as bought after the look is chosen, so it shows its design from the next start.
        if (isUnlockedByDefault) (isEligibleToUnlock, isUnlocked) = (1, 1);

        if (preRequisites is [{ isUnlocked: not 1 }, ..]) view.Hide();
        for (var design = 0; design < DesignCount; design++)
            if (Picture(design) is { } picture) Preload.OnCanvas(picture, picture.Size * scales[design]);
    }

    private void ShowBroken() => view.Show(crappyImage, crappyPosition ?? positions[0], crappyScale ?? scales[0]);

    private static bool IsDesign(int number) => number is >= 0 and < DesignCount;

    // A repair that was paid for but never tapped starts mended: its tap is not stored, and nothing is owed.
    private void StartBought()
    {
        changedImageAfterPurchase = true;
        tempSelectedOption = IsDesign(optionsSelected) ? optionsSelected : 0;
        Wear(tempSelectedOption);
        view.button.Interactable = true;
        myAnimation?.Active = true;
    }

    private void Select(UIManagerMirvale screen)
    {
        var world = WorldController.Required;
        if (world.currentSelectedObject != this)
        {
            if (world.currentSelectedObject is not null)
            {
                screen.cancelingSelection = true;
                screen.CancelApplyOption();
            }
            screen.confirmOptionNumber = optionsSelected;
        }

        world.currentSelectedObject = this;
        if (!screen.cancelingSelection) view.Bounce();
        view.button.Interactable = true;
        Node.GetAbove<Room>()?.MakeRoomActive();

        if (!noOptions) screen.ShowOptionButtons();
        else if (IsBroken) screen.tapToFixPanel.Active = true;
    }

    private Sprite? Picture(int design) => myLibrary.GetSpriteByName(optionsImages[design]);

    private bool Wear(int design) =>
        view.Show(Picture(design), noOptions && _layer is not null ? view.Place : positions[design], scales[design]);

    private int Read(string suffix) => Prefs.GetInt(objectName + suffix);

    private void Store(string suffix, int value) => Saved.Set(objectName + suffix, value);
}
