namespace Orvane.Shell;

/// <summary>The picture that covers every change of scene, with the load's progress.</summary>
public sealed class LoadingSceneView(Label loadingText, CanvasGroup canvasGroup) : Component
{
    /// <summary>A load reports no more than this until its scene stands.</summary>
    private const float LOADING_FULL_PERCTENTAGE = 0.9f;
    private const float FadeDuration = 0.4f;

    public static LoadingSceneView Create()
    {
        var (progress, group) = (Kit.Text("0%", TextStyle.Title).Centered(), new CanvasGroup { Alpha = 0, BlocksPointer = false });
        return new Box { Color = Theme.Bar }.Fill().Having(group).With(
            Kit.Picture("Loading_Background").Having(new ScaleToFillParentCanvas()),
            Kit.Picture("logo").Width(640).Anchor(Align.Top, 0, -96),
            Kit.Pill(Kit.Title("Loading..."), progress.Width(88)).Pad((32, 12)).Gap(Theme.GapWide).Anchor(Align.Bottom, 0, 72)
        ).Node.Add(new LoadingSceneView(progress, group));
    }

    // Any load begins by fading this in, so its art is made beforehand: once the first frame has asked for its own art and that has been
    // made. Art that is made as it is drawn is never waited for.
    protected override void OnStarted()
    {
        if (!Resources.Synchronous)
        {
            StartRoutine(prepare());
        }

        IEnumerator prepare()
        {
            yield return Wait.EndOfFrame;
            yield return Wait.Until(() => !Resources.IsLoading);
            if (canvasGroup.Alpha == 0)
            {
                canvasGroup.PrepareArt();
            }
        }
    }

    public IEnumerator ShowLoadingScreen()
    {
        (loadingText.Text, canvasGroup.BlocksPointer, canvasGroup.Alpha) = ("0%", true, 0);
        yield return TweenUI.FadeInCanvasGroup(canvasGroup, FadeDuration, this);
        yield return Wait.EndOfFrame;
    }

    public IEnumerator FillLoadingPercentage(SceneLoad loadingScreenOperation)
    {
        for (var done = false; !done;)
        {
            done = loadingScreenOperation.IsDone;
            loadingText.Text = $"{(int)(Maths.Clamp01(loadingScreenOperation.Progress / LOADING_FULL_PERCTENTAGE) * 100)}%";
            yield return Wait.EndOfFrame;
        }
    }

    public IEnumerator HideLoadingScreen()
    {
        yield return TweenUI.FadeOutCanvasGroup(canvasGroup, FadeDuration, this);
        yield return Wait.EndOfFrame;
        canvasGroup.BlocksPointer = false;
        yield return Wait.Seconds(FadeDuration);
    }
}
