/*
 * Pins how the list of sound cards decides the drivers: none listed narrows the choice to two
 * sound servers, while any card, even one numbered 1, gives null.
 */
namespace Orvane.Engine.Tests;

public sealed class AudioDeviceTests
{
    [Theory]
    [InlineData(null, "pipewire,pulseaudio")]
    [InlineData("--- no soundcards ---\n", "pipewire,pulseaudio")]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n", null)]
    [InlineData(" 1 [Device         ]: USB-Audio - USB Audio Device\n", null)]
    public void OnlyAMachineWithoutASoundCardSkipsTheSoundLibrarysOwnDevices(string? soundCards, string? drivers) =>
        Assert.Equal(drivers, AudioDevice.SoundServersOnly(soundCards));
}
