/*
 * Tests the shared pop-ups: the message box, the loading pop-up and the one that asks for text.
 * They are reached through static Instance properties, and a request made while a pop-up is
 * showing or fading has to be queued or counted and not lost. Answers arrive in the callbacks
 * given to Show, which the tests log in Events. A full second of host time is usually left for one
 * showing to fade and the next to appear.
 */
using Orvane.Services;
using Orvane.Shell;
using static Orvane.UI.PopUpWindowWithMessage;

namespace Orvane.Tests;

public sealed class PopUpTests : WidgetFixture
{
    [Theory]
    [MemberData(nameof(Devices))]
    public void QueuedMessagesAreAnsweredInTurnEachInItsOwnLookButTheShortFormKeepsTheLastColour(Device device)
    {
        var box = Instance;
        (float, Color, string) look() =>
            (box.Node.Require<WindowFrame>().Node.Width, box.ConfirmButton!.Skin().Style.Face, box.MessageLabel!.Text);
        // All three messages are requested before the host runs, so the second and third have to
        // wait. Only this one passes a width, a colour and a closing callback.
        box.Show("First", yes => Events.Add($"first {yes}"), new Dictionary<string, object>
        {
            [WidthModeParamKey] = WidthMode.Wide,
            [ConfirmButtonColorParamKey] = NegativeConfrimButtonColor,
        }, () => Events.Add("closed"));
        // No colour is given here, so the confirm button stays red from the first message, while
        // the width falls back to 690. The plain Show after it brings back the usual colour as
        // well.
        box.ShowAndLocalize(FeatureNotImplementedMessageLocalizationKey, onAnswer: yes => Events.Add($"second {yes}"));
        box.Show("Third", yes => Events.Add($"third {yes}"));

        (float, Color, string)[] looks =
        [
            (930, Color.Rgb(0xB73030), "First"),
            (690, Color.Rgb(0xB73030), LanguageManager.GetLocalized(FeatureNotImplementedMessageLocalizationKey)),
            (690, Color.Rgb(0x6884B6), "Third"),
        ];
        // The box is reused for each message, so button references taken once before the loop
        // serve all three answers.
        foreach (var (expected, answer) in looks.Zip([box.ConfirmButton, box.CancelButton, box.ConfirmButton]))
        {
            Host.Run(1);
            Assert.Equal(expected, look());
            Press(answer, device);
        }

        Host.Run(1);
        Assert.Equal(["first True", "closed", "second False", "third True"], Events);
        Assert.False(box.IsVisbile);
    }

    [Fact]
    public void ALoadingPopUpClosedWhileItsCanvasIsAwayCanBeShownAgain()
    {
        var loading = LoadingPopUpWindow.Instance;
        loading.Show();
        Host.Run(0.5f);
        var canvas = loading.Node.Parent!;
        canvas.Active = false;
        loading.Close();
        canvas.Active = true;
        // No host time has passed since Close. With its canvas inactive the pop-up must be hidden
        // at once and not wait for a fade.
        Assert.False(loading.IsVisbile);

        loading.Show();
        Host.Run(0.5f);
        Assert.True(loading.IsVisbile && loading.Node.Require<CanvasGroup>().Alpha == 1);
    }

    [Fact]
    public void APopUpIsModalForTheGamepadAndGivesTheSelectionBack()
    {
        var opener = Show(Kit.PrimaryButton("OK").OnClick(() => Instance.Show("Sure?", yes => Events.Add($"{yes}"))));
        Press(opener, Device.Gamepad);
        // Pressed right after the box was opened. The single answer expected below shows that this
        // neither confirms it nor reaches the opener underneath to ask a second time.
        Pad(PadButton.Confirm);
        Host.Run(0.5f);
        Assert.True(Instance.CancelButton!.Selectable().Selected);
        Pad(PadButton.Back);
        Host.Run(1);

        Assert.Equal(["False"], Events);
        Assert.False(Instance.IsVisbile);
        Assert.True(opener.Selectable().Selected);
    }

    [Fact]
    public void TheWaitingPopUpStaysUntilTheLastOperationEndsEvenOneBegunAsItFades()
    {
        var popUp = LoadingPopUpWindow.Instance;
        popUp.Show();
        popUp.Show();
        // Two calls to Show need two to Close, so one operation is still running. The click
        // outside must not dismiss the pop-up either.
        popUp.Close();
        Host.Run(1);
        Host.Click(Screen.Size / 8);
        Host.Run(1);
        Assert.True(popUp.IsVisbile);

        popUp.Close();
        // The count has just reached zero and the pop-up is on its way out; a new Show has to keep
        // it.
        popUp.Show();
        Host.Run(1);
        Assert.True(popUp.IsVisbile);
        popUp.ForceClose();
        Host.Run(1);
        Assert.False(popUp.IsVisbile);
    }

    [Fact]
    public void ANameThatMustBeGivenCannotBeCancelledAndItsHandlerLastsOneShowing()
    {
        var popUp = InputPopUpWindow.Instance;
        popUp.ShowWihConfirmOnly(ContentType.Standard, "Name", (yes, text) => Events.Add($"{yes} {text}"), defaultInputValue: "  ");
        Host.Run(0.5f);
        // A click outside would cancel an ordinary input pop-up, as at the end of this test, but
        // here there is no way to decline.
        Host.Click(Screen.Size / 8);
        Press(popUp.inputField);
        Host.Type("Gorse");
        Host.Press(Key.Return);
        Host.Run(0.5f);
        popUp.Show(ContentType.Password, "", (yes, text) => Events.Add($"again {yes} {text}"));
        Host.Run(0.5f);
        // Typed without pressing the field first, so it must already have the focus. The click
        // outside then answers False together with the text, and the first handler stays silent.
        Host.Type("x");
        Host.Click(Screen.Size / 8);

        Assert.Equal(["True Gorse", "again False x"], Events);
    }
}
