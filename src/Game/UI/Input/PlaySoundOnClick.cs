namespace Orvane.UI;

/// <summary>Plays a sound when its node is clicked or submitted.</summary>
public sealed class PlaySoundOnClick : Component
{
    public SoundType SoundType { get; set; } = SoundType.Click;

    public bool SilentButton { get; set; }

    /// <summary>Plays the sound of an unavailable control instead.</summary>
    public bool Inactive { get; set; }

    /// <summary>Listens to the node's detector, once however often it is called.</summary>
    public void RefreshListener()
    {
        var detector = Node.GetOrAdd<UIOnClickEventDetector>();
        detector.OnClick -= play;
        detector.OnClick += play;
    }

    protected override void OnCreated() => RefreshListener();

    private void play(Node clicked)
    {
        if (!SilentButton)
        {
            FxSingleton.Instance.PlayFx(Inactive ? SoundType.InactiveButtonClick : SoundType);
        }
    }
}
