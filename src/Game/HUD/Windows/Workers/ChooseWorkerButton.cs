/*
 * Shows a worker's icon beside a row of bonus icons and reports clicks with itself as the
 * argument, so that a listener can read WorkerType from it.
 */
namespace Orvane.HUD;

/// <summary>A button that shows a kind of worker beside what it brings.</summary>
public sealed class ChooseWorkerButton(Image workerIcon, Node bonusIconsContent) : Component
{
    private readonly List<ChooseWorkerBonusIcon> chooseWorkerBonusIcons = [];

    public event Action<ChooseWorkerButton>? OnChooseWorkerButtonClicked;

    public WorkerType WorkerType { get; private set; }

    public static ChooseWorkerButton Create()
    {
        var (icon, bonuses) = (Kit.Icon(size: Theme.IconLarge), Kit.Row());
        var view = new ChooseWorkerButton(icon, bonuses);
        return Kit.Tile(icon, bonuses).OnClick(() => view.OnChooseWorkerButtonClicked?.Invoke(view)).Node.Add(view);
    }

    public void Setup(WorkerType type, IReadOnlyList<Sprite>? sprites, IReadOnlyList<int>? quantities)
    {
        WorkerType = type;
        // Both base workers share one picture, and a kind that is neither a base worker nor a
        // minion gets none.
        workerIcon.Sprite = type is WorkerType.BigBaseWorker or WorkerType.SmallBaseWorker ? Kit.Sprite("ic_BigBaseWorker")
            : type.isMinionWorker() ? Kit.Sprite($"ic_{type.ToResourceType()}") : null;
        chooseWorkerBonusIcons.Trim();
        if (sprites != null && quantities != null)
        {
            chooseWorkerBonusIcons.Sync(sprites.Index(), bonusIconsContent, ChooseWorkerBonusIcon.Create, (icon, bonus) =>
            {
                // Takes the quantity at the sprite's index, the last one if the list is shorter,
                // or 1 if it is empty: quantities 2 and 3 for four sprites give 2, 3, 3, 3.
                icon.SetSprite(bonus.Item, quantities.Take(bonus.Index + 1).LastOrDefault(1));
                // Each icon goes to the front in its turn, so the last sprite ends up first in the
                // row.
                icon.Node.MoveToFirst();
            });
        }
    }
}
