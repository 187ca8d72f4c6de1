namespace Orvane.OnlineMultiplayer;

/// <summary>The masked forms of the latest room and player names.</summary>
public sealed class ProfanityCheckedUserNamesHelper(Component requester)
{
    private const int maxDisplayNames = 100;

    private readonly WordFilterQueue filter = new(requester);

    // Oldest first. A name whose check has not answered has the empty form.
    private readonly OrderedDictionary<string, string> displayNames = [];

    public void AddToCheck(string name)
    {
        if (displayNames.ContainsKey(name)) return;
        keep(name, "");
        requester.StartRoutine(Check(name));
    }

    public void AddCheckedDisplayName(string? name, string maskedName)
    {
        if (!string.IsNullOrEmpty(name) && maskedName != "") keep(name, maskedName);
    }

    /// <summary>The masked name, or the empty text while it is not known.</summary>
    public string GetCheckedName(string name, bool addToCheckIfNotExists)
    {
        if (addToCheckIfNotExists) AddToCheck(name);
        return displayNames.GetValueOrDefault(name, "");
    }

    /// <summary>A routine that ends when the filter has answered for the name.</summary>
    public IEnumerator Check(string name) => filter.MaskAll([name], AddCheckedDisplayName);

    private void keep(string name, string maskedName)
    {
        displayNames[name] = maskedName;
        if (displayNames.Count > maxDisplayNames) displayNames.RemoveAt(0);
    }
}
