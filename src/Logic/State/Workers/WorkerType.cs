namespace Orvane.Logic;

/// <summary>The kinds of workers. A ghost base worker is the big worker of a player who has become a ghost.</summary>
public enum WorkerType
{
    Invalid, NoType, BigBaseWorker, SmallBaseWorker, GhostBaseWorker,
    ChefMinionWorker, GolemMinionWorker, CatMinionWorker, ButlerMinionWorker, RobotMinionWorker, GhostMinionWorker,
}
