/*
 * Picks the icons that stand for one move on the timeline. GetSpritesForMoveInfo asks ActionIcons
 * what the player chose, and turns to GetSpritesForExpectedAction when that yields nothing. Both
 * build a new list on each call, which is why the cross for a skipped move can be added to the
 * result.
 */
using Step = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Services;

public sealed partial class SpritesManager
{
    /// <summary>
    /// The icons of a move on the timeline: what was chosen, or else what was asked for; struck through if it was skipped.
    /// </summary>
    public List<Sprite?> GetSpritesForMoveInfo(MoveInfo? move, CampaignModel? campaign)
    {
        // A move without an expected step has nothing to fall back on, so it shows no icons.
        if (move is not { HasExpected: true }) return [];

        var sprites = ActionIcons(move, campaign) is { Count: > 0 } chosen ? chosen : GetSpritesForExpectedAction(move.Expected, campaign);
        if (move.Action is { Skip: true, SimpleType: not Step.TriggerOpponentsMinionAbility }) sprites.Add(Icon("ic_redcrossstroke"));
        return sprites;
    }

    /// <summary>
    /// An empty list means that the action has no icon of its own, and the caller then shows the
    /// expected step. So a SelectAnyResourceAction with NoType, or a skipped
    /// SelectCardToKeepAction, fails its pattern and ends at the last arm. The order matters: the
    /// scoring multiplier case must stay above the general SelectCardAction, which would otherwise
    /// take it when its card has an icon.
    /// </summary>
    private List<Sprite?> ActionIcons(MoveInfo move, CampaignModel? campaign) => move.Action switch
    {
        // These two do not share the icons of their base classes.
        SelectCardToUseAction or SelectMinionToKeepAction => [],
        SelectWorkerAction action => WorkerIcons(action.Type, move.OwnerId, campaign, "ic_send"),
        ResourcesAction action =>
            [Flat(action.TakenBonus.ResourceType, move.Expected is ResourcesEAR { DiscardType: DiscardType.Permament })],
        DiscardAnyMinionAction action => [GetSpriteForWorkerType(action.SelectedWorker, flat: true)],
        SelectAnyResourceAction { SelectedResource: not ResourceType.NoType and var kind } => [Flat(kind)],
        SelectCardAction when move.Expected is SelectScoringMultiplierEAR => Icons("ic_VPCampaign", "ic_checkgreen"),
        SelectCardAction { CardId: not LogicConsts.InvalidId and var id } when CardIcon(id, campaign) is { } icon => [icon],
        SelectCardToKeepAction { Skip: false, SelectedCardId: not LogicConsts.InvalidId and var id } => [CardIcon(id, campaign)],
        SelectResourceOrMinionToKeepAction { SelectedResourceType: not ResourceType.NoType and var kind } => [Flat(kind)],
        SelectAnyWorkerToReturnAction action => WorkerIcons(action.WorkerType, move.OwnerId, campaign, "ic_Bump"),
        SelectGuidepostOptionAction { SelectedGuidepostOption: GuidepostOption.HappyKing } => Icons("ic_happyking"),
        SelectGuidepostOptionAction { SelectedGuidepostOption: GuidepostOption.AngryKing } => Icons("ic_angryking"),
        SimpleAction { Type: Step.ReturnJustSentWorker } => JustSentWorkerIcons(move.Expected, campaign),
        SimpleAction { Type: Step.AcceptRandomCardFromList }
            when move.Results.OfType<MoveCardFromSourceToDestinationEffect>().FirstOrDefault() is { } moved =>
                [CardIcon(moved.CardId, campaign)],
        SimpleAction { Type: Step.GetCardFromCampaignChest }
            when move.Expected is GetCardFromCampaignChestEAR { CardId: not LogicConsts.InvalidId and var id } => [CardIcon(id, campaign)],
        _ => [],
    };
}
