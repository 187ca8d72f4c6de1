/*
 * Edits a seat through a charter dropdown, a name field and a player type dropdown. The slot never
 * writes to the seat's data: a change by the player raises OnEdited, and the owner reads
 * CharterType, PlayerType and PlayerName back. Values that come from the owner are set silently,
 * so that a refresh does not count as another edit.
 */
namespace Orvane.Shell;

/// <summary>One seat: its charter, who plays it and under what name.</summary>
public sealed class PlayerSlot : Component
{
    public const float RowHeight = 76;

    /// <summary>
    /// The dropdown's value is an index into this list, so its order is also the order of the
    /// options.
    /// </summary>
    private static readonly List<PlayerType> selectablePlayerTypes =
        [PlayerType.Human, PlayerType.AIEasy, PlayerType.AIMedium, PlayerType.AIHard];

    private readonly Dropdown charterDropdown = Kit.Dropdown<SelectableDropdown>().Named("Charter").Width(240);
    private readonly Dropdown playerTypeDropdown =
        Kit.Dropdown<SelectableDropdown>(selectablePlayerTypes.Select(type => option($"ic_{type}", $"{type}")));
    private readonly TextField playerNameInputField = Kit.Field("LKey_Player Name").Grow();
    private List<CharterType> currentlyAvailableCharterTypes = [];

    public PlayerSlot()
    {
        DeleteButton = Kit.IconButton("btn_delete", ButtonStyle.Secondary).OnClick(() => OnDeleteClicked?.Invoke(this));
        Kit.Inset(Kit.Row(charterDropdown, playerNameInputField, playerTypeDropdown.Named("Kind"), DeleteButton).Gap(12))
            .Pad(12).Height(RowHeight).Node.Add(this);
        charterDropdown.Changed += _ => OnEdited?.Invoke(this);
        playerTypeDropdown.Changed += _ => OnEdited?.Invoke(this);
        playerNameInputField.Changed += _ => OnEdited?.Invoke(this);
    }

    public Button DeleteButton { get; }

    public event Action<PlayerSlot>? OnEdited;
    public event Action<PlayerSlot>? OnDeleteClicked;

    /// <summary>
    /// The index only has meaning for the list set last; one outside it yields the enum's default
    /// value instead of an exception.
    /// </summary>
    public CharterType CharterType => currentlyAvailableCharterTypes.ElementAtOrDefault(charterDropdown.Value);
    public PlayerType PlayerType => selectablePlayerTypes[playerTypeDropdown.Value];
    public string PlayerName => playerNameInputField.Text;

    public void Setup(NewPlayerData? playerData, IEnumerable<CharterType> avaiableCharterTypes)
    {
        // A row without a seat passes null and keeps its former content, as the owner hides it.
        if (playerData == null) return;

        SetupAvailableCharterTypes(avaiableCharterTypes, playerData.CharterType);
        // A type that is not offered is passed on as int.MaxValue instead of the -1 from IndexOf;
        // AIMedium, for example, gives 2.
        playerTypeDropdown.SetSilently(selectablePlayerTypes.IndexOf(playerData.PlayerType) is >= 0 and var index ? index : int.MaxValue);
        SetName(playerData.PlayerName);
    }

    public void SetupAvailableCharterTypes(IEnumerable<CharterType> availableCharterTypes, CharterType charterTypeToSelect)
    {
        // The list is replaced first, since the options and the selected index both derive from
        // it. With Invalid and two charters in the list, selecting the last sets index 2, which
        // CharterType maps back to that charter.
        currentlyAvailableCharterTypes = [.. availableCharterTypes];
        charterDropdown.Options = currentlyAvailableCharterTypes.ConvertAll(charter => option(
            SpritesManager.Instance.GetCharterSpriteName(charter),
                charter == CharterType.Invalid ? "LKey_Random" : $"{charter.ToColorType()}"));
        charterDropdown.SetSilently(currentlyAvailableCharterTypes.IndexOf(charterTypeToSelect));
    }

    public void SetName(string newName) => playerNameInputField.SetSilently(newName);

    private static string option(string icon, string key) => $"<icon={icon}>  {LanguageManager.GetLocalized(key)}";
}
