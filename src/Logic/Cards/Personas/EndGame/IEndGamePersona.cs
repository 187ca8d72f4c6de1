namespace Orvane.Logic;

/// <summary>A persona that scores when the game ends. No step of it is ever answered, so the game counts its use directly.</summary>
public interface IEndGamePersona
{
    void UpdateNumberOfUsesForEndGamePersonaCard(CampaignModel campaignModel, GamePlayerInfo player);
    void UndoUpdateNumberOfUsesForEndGamePersonaCard(CampaignModel campaignModel, GamePlayerInfo player);
}
