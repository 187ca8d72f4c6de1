/*
 * Shows an objective's progress for the local player and the standing of each player it is meant
 * for. Setup first chooses the icons from the card id, then Refresh asks the live game about
 * scores and counts and updates slots and icons. Refresh can be called alone when the game state
 * has changed, since it does not touch the choice of icons. Subclasses fix the number of icons and
 * adjust the grid after the base Setup.
 */
namespace Orvane.HUD;

/// <summary>An objective: icons lit as far as the local player has come, and who has scored it or could.</summary>
public class ObjectiveCardView : CardView
{
    private const int AllGoodsCardId = 217;
    private const string Circle = "img_circle_full 1";

    /// <summary>
    /// Card 217 pairs icon and good by position, both for the picture and for the test whether it
    /// is lit, so one order must serve both.
    /// </summary>
    private static readonly IReadOnlyList<ResourceType> goods = AnyResourceType.AnyGood.GetResourceTypesList();

    private readonly List<ObjectiveCardIconView> icons;
    private readonly ObjectiveCardPlayerSlotsPanel playerSlotsPanel = new();

    public ObjectiveCardView(int iconCount, int columns, string defaultIcon = "ic_Objective")
    {
        // The icons are made once; a card that needs fewer hides the rest, so iconCount must cover
        // the largest count among the cards the view serves.
        icons = [.. Enumerable.Range(0, iconCount).Select(_ => new ObjectiveCardIconView(defaultIcon))];
        grid = picture.AddChild(Kit.Grid(columns, icons).Gap(0).Anchor(Align.Center)).Require<GridLayout>();
        grid.CellSize = new(48);
        footer.With(playerSlotsPanel);
    }

    public int OwnerId { get; private set; } = LogicConsts.InvalidId;
    public bool ShowIfIsAvailableToScore { get; private set; } = true;
    public int ObjectiveCardID => CardId;
    public bool PlayersPanelVisible { get => playerSlotsPanel.Node.Active; set => playerSlotsPanel.SetActive(value); }

    protected GridLayout grid { get; }

    private IEnumerable<ObjectiveCardIconView> ShownIcons => icons.Where(icon => icon.Node.Active);

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        // Must precede Refresh, which numbers only the icons left active here.
        setupIcons();
        Refresh();
    }

    public void SetOwner(int ownerId) => OwnerId = ownerId;

    public void Refresh()
    {
        refreshPlayersSlots();
        refreshIcons();
    }

    public void ShoudShowIfIsAvailableToScore(bool show)
    {
        ShowIfIsAvailableToScore = show;
        refreshIcons();
    }

    /// <summary>
    /// Gives how many icons to show and which sprites each of them stacks. An unlisted id gets six
    /// icons and no names, which leaves the pictures unchanged; card 217 also lands here for its
    /// count, but takes its sprites from the goods.
    /// </summary>
    private static (int Count, string[] Sprites) iconsOf(int cardId) => cardId switch
    {
        214 => (3, [Circle, "ic_Quota"]),
        215 => (6, ["ic_Gold"]),
        216 => (2, ["ic_card_AssistantAdvancementCard"]),
        218 => (3, [Circle, "ic_Reputation"]),
        220 => (3, ["ic_Objective"]),
        221 => (6, ["ic_Reputation"]),
        222 => (4, ["ic_card_AdvancementCard"]),
        226 => (3, ["ic_IncomeBuilding"]),
        252 => (3, ["ic_card_TreasureAdvancementCard"]),
        272 => (3, ["ic_card_ItemAdvancementCard"]),
        294 => (3, ["ic_card_GuestAdvancementCard"]),
        299 => (6, ["ic_AnyPeril"]),
        305 => (3, ["ic_ObjectiveCard_305"]),
        310 => (3, ["ic_AnyMinion"]),
        328 => (3, ["ic_card_FriendAdvancementCard"]),
        334 => (4, ["ic_AnyPeril"]),
        _ => (6, []),
    };

    private void setupIcons()
    {
        var (count, names) = iconsOf(CardId);
        foreach (var (index, icon) in icons.Index())
        {
            // Hides from the front and keeps the last ones: with six icons and a count of 2,
            // indexes 4 and 5 stay.
            icon.SetActive(index >= icons.Count - count).Setup(CardId == AllGoodsCardId
                ? [Sprites.GetSpriteForResourceType(goods[index], true, false, false)]
                : [.. names.Select(uiSprite)]);
        }
    }

    private void refreshIcons()
    {
        // The player stays null when the display of progress is switched off, when there is no
        // local player, or when the objective belongs to someone else.
        var player = ShowIfIsAvailableToScore && Live.LocalPlayer is { } local && isMeantFor(local) ? local : null;
        var count = player != null && Live.Game is { } game ? game.ObjectivesMat.HowManyStuffPlayerHas(CardId, parametersFor(player)) : 0;
        // The index starts again at 0 for the shown icons, so hidden ones do not use up the count.
        foreach (var (index, icon) in ShownIcons.Index())
        {
            // Without a player everything is lit. Card 217 asks good by good whether the player
            // could discard one of it; others light the first ones, so a count of 2 lights two of
            // three.
            icon.Available = player == null || (CardId == AllGoodsCardId
                ? player.CanTakeOrDiscardResources(new(goods[index], 1), ResourcesActionType.Discard) == ActionStatus.OK
                : index < count);
        }
    }

    private void refreshPlayersSlots()
    {
        // With no game the slots keep their last state.
        if (Live.Game is { ObjectivesMat: var mat } game)
        {
            playerSlotsPanel.Setup(
                from player in game.Players.Where(isMeantFor)
                let scored = mat.HasPlayerDoneObjective(player.CampaignPlayerInfoID, CardId)
                select (player.Charter, !scored && mat.CanPlayerScoreObjective(CardId, parametersFor(player)) == ActionStatus.OK, scored));
        }
    }

    /// <summary>
    /// The invalid id means no owner, so the objective is open to every player.
    /// </summary>
    private bool isMeantFor(GamePlayerInfo player) => OwnerId == LogicConsts.InvalidId || OwnerId == player.CampaignPlayerInfoID;

    /// <summary>
    /// Builds the parameters for the given player's attempt, from the list the objective requires
    /// or an empty list when there is no game.
    /// </summary>
    private ParameterTable parametersFor(GamePlayerInfo player) => Live.Helper.GetDefaultParametersDataForScoreObjective(
        Live.Game?.ObjectivesMat.GetParametersRequiredToScoreObjective(CardId) ?? [], player.CampaignPlayerInfoID);
}
