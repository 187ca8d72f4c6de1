using Orvane.Logic;
using Orvane.Services;
using Orvane.Tool;
using static Orvane.Tool.GameScreen;

namespace Orvane.Tests;

/// <summary>The small answers that a building asks for while its visitor uses it.</summary>
public sealed class BuildingUseTests : StateTest
{
    [Fact]
    public void The_peril_of_the_building_just_used_flies_to_its_visitor()
    {
        var screen = new GameScreen(Host, StatesGallery.PlayedTo(step => step is GetPerilAfterStandardActionEAR));
        var heard = new HashSet<SoundType>();

        screen.RunUntil(() =>
        {
            heard.Add(FxSingleton.Instance.LastPlayed);
            return Step is not GetPerilAfterStandardActionEAR && Controller.IsWaitingForPlayer;
        });

        Assert.Contains(SoundType.PerilTokenGain, heard);
    }
}
