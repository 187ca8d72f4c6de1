using Orvane.Engine;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Tool;
using Orvane.UI;
using Kind = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

/// <summary>A turn played by the keys that the README names.</summary>
public sealed class KeyboardTurnTests : StateTest
{
    [Theory]
    [InlineData(Kind.ConfirmEndTurn)]
    [InlineData(Kind.ConfirmMinorEndTurn)]
    public void FConfirmsWhicheverTurnConfirmationIsShown(Kind confirmation)
    {
        OpenAt(step => step is SimpleEAR { Type: var type } && type == confirmation);
        var before = Position;
        Keys(Key.Down, Key.F);

        Assert.NotEqual(before, Position);
    }

    [Fact]
    public void TheTrayOffersTheFirstWorkerThatCanBeSent()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn } && Live.Game!.CurrentPlayerInTurn.Workers is var workers
            && workers.TotalAmountOfWorkers.Index().Where(kind => kind.Item > 0).Select(kind => workers.NumberOfAvailableWorkersOfType(kind.Index.ToWorkerType()))
                .ToList() is [0, .., > 0]);
        Keys(Key.Down, Key.Return);

        Assert.True(Step is SimpleEAR { Type: Kind.ChooseBuilding }, $"{ScreenPlayer.Situation}: {Hint}");
    }

    private void Keys(params Key[] keys) => Array.ForEach(keys, key =>
    {
        Host.Press(key);
        Host.Run(0.5f);
        Screen.Settle();
    });
}
