/*
 * Switches between the candle's stages and counts clicks on it, which matter only while the
 * campaign's rules make the candle available.
 */
namespace Orvane.HUD;

/// <summary>The candle's flame on the board. Three quick clicks on it open the sabotage window.</summary>
public sealed partial class BlueFireButtonController : Component
{
    private const int clicksToOpen = 3;
    private const float maxTimeDiff = 0.5f;

    private int clickCounter;
    private float lastClickTimeStamp;

    public SabotagePlayerWindowController? SabotageWindow { get; set; }

    /// <summary>
    /// An index outside the list changes nothing, so the current stage stays visible.
    /// </summary>
    public void SetFlameStage(int index)
    {
        for (var stage = 0; particleStages.HasIndex(index) && stage < particleStages.Count; stage++)
        {
            particleStages[stage].SetActive(stage == index);
        }
    }

    protected override void OnEnabled() => WhileEnabled(() => button.OnClick += onClick, () => button.OnClick -= onClick);

    private void onClick(OnBoardButton _)
    {
        if (Live.Campaign?.RulesManager.GetCampaignAndTemporaryRules().CandleMode != RuleVariantCandleModeType.CandleAvailable)
        {
            return;
        }

        // Each gap is measured from the previous click, so clicks at 10.0, 10.4 and 10.8 open the
        // window. A gap of exactly 0.5 starts again at 1.
        clickCounter = Time.Now - lastClickTimeStamp >= maxTimeDiff ? 1 : clickCounter + 1;
        lastClickTimeStamp = Time.Now;
        if (clickCounter >= clicksToOpen)
        {
            clickCounter = 0;
            // Refreshed first, so that the window opens with the current charters.
            SabotageWindow?.Refresh(true);
            SabotageWindow?.RequestOpening(true);
        }
    }
}
