/// <summary>Anything that holds players' influence tokens.</summary>
public interface IInfluenceTokenHolder
{
    int GetInfluenceTokensOfPlayer(int playerId);
}
