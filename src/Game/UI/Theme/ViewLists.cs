namespace Orvane.UI;

/// <summary>Keeps a list of child views in step with data.</summary>
public static class ViewLists
{
    /// <summary>
    /// Shows item i in view i. Missing views are created at the end of the container, surplus ones are destroyed from the end,
    /// and a view is in the scene by the time it is set up.
    /// </summary>
    public static void Sync<TView, TItem>(
        this List<TView> views, IEnumerable<TItem> items, SceneObject container, Func<TView> create, Action<TView, TItem> setUp)
        where TView : SceneObject => views.Sync(items, container, _ => create(), setUp, (_, _) => true);

    /// <summary>The same for views of several kinds: one that does not fit its item is replaced where it stands.</summary>
    public static void Sync<TView, TItem>(
        this List<TView> views,
        IEnumerable<TItem> items,
        SceneObject container,
        Func<TItem, TView> create,
        Action<TView, TItem> setUp,
        Func<TView, TItem, bool> fits)
        where TView : SceneObject
    {
        views.RemoveAll(view => !view.Exists());
        var count = 0;
        foreach (var item in items)
        {
            if (count == views.Count)
            {
                views.Add(container.Node.AddChild(create(item)).SetActive(true));
            }
            else if (views[count] is var old && !fits(old, item))
            {
                views[count] = container.Node.AddChild(create(item)).SetActive(true);
                views[count].Node.SiblingIndex = old.Node.SiblingIndex;
                Discard(old);
            }

            setUp(views[count++], item);
        }

        views.Trim(count);
    }

    /// <summary>Destroys the views beyond a count, last first.</summary>
    public static void Trim<TView>(this List<TView> views, int count = 0) where TView : SceneObject
    {
        for (; views.Count > count; views.RemoveAt(views.Count - 1))
        {
            Discard(views[^1]);
        }
    }

    /// <summary>Destroys the views before the last so many, first first.</summary>
    public static void KeepLast<TView>(this List<TView> views, int count) where TView : SceneObject
    {
        var surplus = Math.Max(0, views.Count - count);
        views.Take(surplus).ToList().ForEach(Discard);
        views.RemoveRange(0, surplus);
    }

    // Leaving the container at once keeps sibling indices and layout true for the rest of the frame.
    private static void Discard(SceneObject view)
    {
        view.Node.SetParent(null);
        view.Node.Destroy();
    }
}
