namespace Orvane.DevTools;

/// <summary>Shows a camera's picture through a material; without one, shows it as it is and writes it to a file in every frame.</summary>
public sealed class CameraPostProcessEffect : Component
{
    private readonly Camera camera;

    public CameraPostProcessEffect(Camera source)
    {
        camera = source;
        this.With(Kit.Canvas(BoardStage.CanvasOrder, new CustomGraphic(draw).Fill()));
    }

    /// <summary>Paints the camera's picture into the screen's rectangle.</summary>
    public Action<Painter, RenderTexture, Rect>? material { get; set; }

    protected override void OnLateUpdate()
    {
        if (camera.Target?.Size != Screen.Size)
        {
            camera.Target?.Dispose();
            camera.Target = new((int)Screen.Width, (int)Screen.Height);
        }

        var picture = camera.Target!;
        picture.Draw(camera);
        if (material is not null)
        {
            return;
        }

        var png = RenderTexture.EncodePng(picture.ReadPixels(), picture.Size, withAlpha: false);
        File.WriteAllBytes(Path.Combine(App.DataFolder, "img.png"), png);
        if (Input.WentDown(Key.Return))
        {
            Log.Info("!!!");
        }
    }

    protected override void OnDisabled()
    {
        camera.Target?.Dispose();
        camera.Target = null;
    }

    private void draw(Painter painter, Rect rect)
    {
        if (camera.Target is { } picture)
        {
            (material ?? ((plain, texture, area) => plain.DrawTexture(texture, area)))(painter, picture, rect);
        }
    }
}
