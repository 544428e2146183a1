/*
 * Lists the gifts in FacebookStorageLife, one row for each friend, and lets the player claim them.
 * OnInitialise must come first, since no row is made without the ScriptHandler; OnEnterAnimation
 * then fills the list and OnSelection derives the total, the claim-all button and the empty note
 * from it. Rows do the claiming and call back: a spent row has the panel recount, then takes
 * itself off the list. That can happen in the middle of a claim of all, so the loop there must
 * bear a shrinking list.
 */
namespace Mirvale.Services;

/// <summary>The lives that friends sent, to be claimed one friend at a time or all at once.</summary>
public sealed class FacebookRecivePanel : Component
{
    private const float BarSeconds = 0.15f;
    private const float BarShownSeconds = 0.7f;

    public ScriptHandler? scriptHandler { get; private set; }
    public required RectNode contentRectElement { get; init; }
    public ScrollView? scroll { get; init; }

    /// <summary>Says that the lives are full; it is shown by growing to its height.</summary>
    public required RectNode energyFullRectElement { get; init; }

    public required Template friendElement { get; init; }
    public required Button claimAllButton { get; init; }
    public required UIImageEffect claimAllButtonEffect { get; init; }

    /// <summary>Where the hearts fly.</summary>
    public required RectNode heartParent { get; init; }

    /// <summary>The hearts that fly from a row that is claimed.</summary>
    public required UIParticle hearts { get; init; }

    public required Node notificationRectElement { get; init; }
    public Node? facebookFriendElementObject { get; private set; }
    public FacebookFriendReceiveElement? facebookFriendElement { get; private set; }
    public List<FacebookFriendReceiveElement> facebookFriendElements { get; } = [];
    public float delay { get; private set; }
    public float delayValue { get; init; } = 0.1f;

    /// <summary>The lives that all the rows offer.</summary>
    public int totalEnergyCount { get; private set; }

    /// <summary>The lives that the last claim of all took.</summary>
    public int heartParticleValue { get; private set; }

    public void OnInitialise(ScriptHandler root)
    {
        scriptHandler = root;
        ScriptHandler.OnScoreUpdate += OnScoreUpdate;
        Node.Active = false;
        DisableEnergyBar();
    }

    public void OnEnterAnimation()
    {
        scroll?.Offset = Vector2.Zero;
        foreach (var record in scriptHandler?.FacebookStorageLife.FacebookRequestData ?? [])
            AddFriendElementToTheContent(record);
        // The recount follows the filling, since adding a row leaves the total and the button as
        // they were.
        OnSelection();
        Node.Active = true;
    }

    public void OnExitAnimation() => ((RectNode)Node).ClosePopup();

    public void OnClickBackButton() => OnExitAnimation();

    public void AddFriendElementToTheContent(FacebookData record)
    {
        if (scriptHandler is null) return;
        // Opening the panel again meets the rows of last time. They are given the current record,
        // so a friend never gets a second row.
        if (HasFriendInTheList(record.facebookID) is { } known)
        {
            known.Init(scriptHandler, record, heartParent);
            return;
        }
        facebookFriendElementObject = friendElement.Spawn(contentRectElement);
        facebookFriendElement = facebookFriendElementObject.Require<FacebookFriendReceiveElement>();
        facebookFriendElement.Init(scriptHandler, record, heartParent);
        facebookFriendElements.Add(facebookFriendElement);
    }

    public FacebookFriendReceiveElement? HasFriendInTheList(string id) =>
        facebookFriendElements.Find(row => row.IsAvailable(id));

    public void OnSelection()
    {
        // A row that has let go of its record counts as 0. Rows of 2 and 3 lives give a total of
        // 5.
        totalEnergyCount = facebookFriendElements.Sum(row => row.EnergyCount);
        var anyLeft = facebookFriendElements.Exists(row => row.EnergyCount > 0);
        FacebookFriendPanel.ShowUsable(claimAllButton, claimAllButtonEffect, anyLeft);
        notificationRectElement.Active = !anyLeft;
    }

    public void RemoveSelected(FacebookFriendReceiveElement row)
    {
        if (facebookFriendElements.Count > 0) facebookFriendElements.Remove(row);
    }

    /// <summary>
    /// Clears the list without claiming: the rows let go of their records, and the stored gifts
    /// stay. The list is emptied after the loop, because changing it during a foreach would throw.
    /// </summary>
    public void RemoveAll()
    {
        foreach (var row in facebookFriendElements)
        {
            row.GlobalRemove();
            row.Node.Destroy();
        }
        facebookFriendElements.Clear();
    }

    /// <summary>Takes what fits of every gift, in turns, until the lives are full or every gift is spent.</summary>
    public void OnClickClaimAllButton()
    {
        var lives = EnergyManager.instance;
        if (lives is not null && lives.ClaimEnergyCount < 1)
        {
            EnableEnergyBar();
            return;
        }

        // Worked out before the loop, which uses up both the gifts and the room: 5 lives on offer
        // with room for 3 give 3 hearts. It relies on the total from the last OnSelection.
        heartParticleValue = Math.Min(totalEnergyCount, lives?.ClaimEnergyCount ?? totalEnergyCount);
        delay = 0;
        FacebookFriendPanel.ShowUsable(claimAllButton, claimAllButtonEffect, false);
        // A spent row leaves the list at once, so the index skips the row behind it, and another
        // pass is needed. With one life each in A, B and C and room for all, the first pass takes
        // A and C, the second B.
        while (lives?.ClaimEnergyCount > 0 && facebookFriendElements.Count > 0)
        {
            for (var i = 0; i < facebookFriendElements.Count; i++) facebookFriendElements[i].OnReceiveButtonClick(0);
        }

        // A row that keeps some lives does not call for a recount. If 3 of 5 are taken, this finds
        // the 2 left and makes the button usable again.
        OnSelection();
        FlyHearts();
        GameConstants.heartCounter = heartParticleValue;
        // The kind of reward is shared state, so it is Heart just for the call below and goes back
        // to None after it.
        GameConstants.rewardType = ERewardType.Heart;
        Scenes.Find<UIParticleEffectHandler>()?.ShowPendingWins();
        GameConstants.rewardType = ERewardType.None;
        OnExitAnimation();
    }

    public void EnableEnergyBar()
    {
        // Stops a shrink that an earlier call left waiting, which would otherwise work against the
        // growing. The whole show lasts 0.15 + 0.7 + 0.15 = 1 second.
        energyFullRectElement.StopTweens();
        energyFullRectElement.TweenScale(Vector2.One, BarSeconds).Eased(Ease.OutBack).OnComplete(DisableEnergyBar);
    }

    public void DisableEnergyBar()
    {
        energyFullRectElement.StopTweens();
        // Only the height goes to 0; the width stays at full scale, so the next showing unfolds
        // upright.
        energyFullRectElement.TweenScale(new Vector2(1, 0), BarSeconds).After(BarShownSeconds).Eased(Ease.Linear);
    }

    public void OnScoreUpdate()
    {
    }

    protected override void OnDestroy() => ScriptHandler.OnScoreUpdate -= OnScoreUpdate;

    // The hearts of a claim of all rise from the claim-all button.
    private void FlyHearts()
    {
        // With nothing to take, no hearts are started. Otherwise both ends of the flight are set
        // before OnInitialise gets the count.
        if (heartParticleValue <= 0) return;
        hearts.Node.Position = claimAllButton.Node.Position;
        hearts.SetEndPosition(heartParent);
        hearts.OnInitialise(heartParticleValue, 0);
    }
}
