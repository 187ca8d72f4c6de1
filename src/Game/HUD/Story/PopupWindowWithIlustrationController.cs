/*
 * Tells a story card, or the end of a candle, as a text under an optional picture. Certain card
 * ids have a staging, a row of founders with its own sprites and perhaps its own background; all
 * rows are built once into the same scene. Setup picks the staging and the picture,
 * SetupAsCandleBlownOut picks the text by owner and reason, and both pass the result to show,
 * which switches the rows. They end with present, which takes over the continue action.
 */
namespace Orvane.HUD;

/// <summary>A story card with its picture and the founders in it, or the candle that went out.</summary>
public sealed class PopupWindowWithIlustrationController : StoryWindow
{
    private const int FinalBattleId = 147, LossId = 150, VictoryId = 151, VillagersId = 1500, GildmoorId = 1504;

    private readonly Image mainImage = Kit.Picture();
    private readonly Label mainText = Kit.StoryText();
    private readonly Node ilustrationContent;
    /// <summary>
    /// A null background means that the founders stand in front of the card's own picture.
    /// </summary>
    private readonly Dictionary<int, (PlayersPlacer Row, string? Background)> stagings = new()
    {
        [FinalBattleId] = (row("Day_"), "Greeting_Background"),
        [LossId] = (row("Loss_"), "Loss_Background"),
        [VictoryId] = (row("Victory_"), "Victory_Background"),
        [VillagersId] = (new(200) { spritePrefix = "Day_", refreshXScale = true }, null),
        [GildmoorId] = (row("Day_"), null),
    };

    public PopupWindowWithIlustrationController()
    {
        // The sparkles hang on the victory row itself, so they appear and vanish with it.
        stagings[VictoryId].Row.With(Kit.Sparkles(Kit.SceneWidth, Kit.SceneHeight));
        build(ilustrationContent = Kit.Scene(mainImage, Kit.SceneHeight, stagings.Values.Select(staging => staging.Row)), mainText);
    }

    public static PopupWindowWithIlustrationController Create() => new();

    public void Setup(StoryCardWithImage? storyCardWithImage, Action? onContinueClicked)
    {
        if (storyCardWithImage is { } card)
        {
            // An id without a staging yields a pair of nulls, so the card shows its own picture
            // and no founders.
            var (sprites, (row, background)) = (SpritesManager.Instance, stagings.GetValueOrDefault(card.Id));
            // Only the villagers' story is given a value to format, the number of players in the
            // campaign.
            var story = card.Id == VillagersId ? text(card.StoryKey, Live.Campaign?.CampaignPlayers.Count) : text(card.StoryKey);
            // A staged background comes from the atlas without alpha. Otherwise the card names its
            // sprite and atlas, and if these give no sprite, the guidepost atlases are searched
            // for the name.
            show(text(card.TitleKey), story, row, background != null
                ? sprites.GetSprite(background, SpritesManager.GuidepostNoAlphaAtlasName)
                : sprites.GetSprite(card.ImageName, card.AtlasName) ?? sprites.GetSpriteFromAnyGuidepostAtlas(card.ImageName));
        }

        present(onContinueClicked);
    }

    public void SetupAsCandleBlownOut(BlowOutCandleEAR? blowOutCandleEAR, Action? onContinueClicked)
    {
        if (blowOutCandleEAR == null || Live.Game is not { } game)
        {
            return;
        }

        var name = game.GetPlayerWithId(blowOutCandleEAR.OwnerPlayerID)?.CampaignPlayer.Name;
        // The arms are tried in order: a missing name wins over everything, and a candle of
        // another player wins over the reason. TimesUp on someone else's candle thus gives the
        // text about someone's turn, and only the local player's own candle reaches the reasons.
        var (first, second) = blowOutCandleEAR.Reason switch
        {
            _ when name == null => ("", ""),
            _ when blowOutCandleEAR.OwnerPlayerID != Live.Helper.GetLocalPlayerId() => ("", "CandleBurnedOutDuringSomeoneTurne"),
            BlowOutCandleReason.PlayersDecision => ("CandleBurnedOutCauseSabotage", ""),
            BlowOutCandleReason.TimesUp => ("", "CandleBurnedOutDuringYoruTurn"),
            BlowOutCandleReason.PerilTaken => ("CandleBurnedOutCausePeril", "CandleBurnedOutDuringYoruTurn"),
            _ => ("", ""),
        };
        // The empty title makes show fall back to the village's name, and the null row keeps the
        // founders out of the picture.
        show("", $"{text(first, name)}\n{text(second, name)}", null, SpritesManager.Instance.GetSpriteFromAnyGuidepostAtlas("Candle"));
        present(onContinueClicked);
    }

    private static PlayersPlacer row(string prefix) => new(170, aisleWidth: 160) { spritePrefix = prefix, refreshXScale = true };

    /// <summary>
    /// A null picture switches off the whole scene, including the rows inside it, and leaves only
    /// the text.
    /// </summary>
    private void show(string title, string story, PlayersPlacer? founders, Sprite? picture)
    {
        // The frame's bar holds the corner button, so a card without a title stands under the village's name.
        setTitle(string.IsNullOrWhiteSpace(title) ? Live.Campaign?.VillageName ?? "" : title);
        (mainText.Text, mainImage.Sprite, ilustrationContent.Active) = (story, picture, picture != null);
        // Every row is switched, not just the wanted one, so the row of an earlier card cannot
        // linger; null founders hide them all.
        foreach (var (row, _) in stagings.Values)
        {
            row.SetActive(row == founders);
        }

        // Runs only for a card with a staging; without a live game the row is set up with an empty
        // list.
        founders?.Setup([.. Live.Game?.Players.Select(player => player.Charter) ?? []]);
    }
}
