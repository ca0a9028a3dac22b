/*
 * Keeps the player's owned and chosen avatar parts in fields and mirrors each change to the
 * key-value store. LoadFacades, called from InitData, replaces the field defaults with the stored
 * values; after that AddFacade and SelectFacade update field and store together. OwnedList and
 * OwnedKey translate a part type into its list and its store key, so a new type needs an arm in
 * both, as well as in the selection switches and the load.
 */
using System.Text.Json;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Platform;

namespace Beadline.Profile;

/// <summary>Owned and chosen avatar parts per <see cref="FacadeType"/>; index 1 of each is owned from the start.</summary>
public sealed partial class User
{
    public List<int> headIndexList = new() { 1 };
    public List<int> boarderIndexList = new() { 1 };
    public List<int> shooterIndexList = new() { 1 };

    public int selectedHead = 1;
    public int selectedBoarder = 1;
    public int selectedShooter = 1;

    public bool HasFacade(FacadeType type, int index) => OwnedList(type)?.Contains(index) ?? false;

    /// <summary>Adds a part to the owned list (kept once) and stores the list; reports the grant when <paramref name="action"/> is given.</summary>
    public void AddFacade(FacadeType type, int index, string action = "")
    {
        // This is the list held in the field, not a copy, so adding to it is enough to update the
        // profile.
        var list = OwnedList(type);
        if (list is not null)
        {
            if (!list.Contains(index)) list.Add(index);
            // The whole list is rewritten as a JSON array: owning 1 and gaining 3 stores [1,3].
            PrefStore.SetString(OwnedKey(type), JsonSerializer.Serialize(list));
        }
        if (action.Length > 0) AnalyticsManager.GetResource(1, type.ToString(), action);
    }

    public void SelectFacade(FacadeType type, int index)
    {
        switch (type)
        {
            case FacadeType.Boarder:
                selectedBoarder = index;
                PrefStore.SetInt(StoreKeys.SelectedFacadeBoarder, index);
                break;
            case FacadeType.Head:
                selectedHead = index;
                PrefStore.SetInt(StoreKeys.SelectedFacadeHead, index);
                break;
            case FacadeType.Shooter:
                selectedShooter = index;
                PrefStore.SetInt(StoreKeys.SelectedFacadeShooter, index);
                break;
        }
    }

    /// <summary>The chosen part of a type; 0 for any other type value.</summary>
    public int SelectedFacade(FacadeType type) => type switch
    {
        FacadeType.Boarder => selectedBoarder,
        FacadeType.Head => selectedHead,
        FacadeType.Shooter => selectedShooter,
        _ => 0,
    };

    /// <summary>
    /// Puts new list objects into the fields, so a list reference taken before a load no longer
    /// follows the profile.
    /// </summary>
    private void LoadFacades()
    {
        headIndexList = LoadOwned(StoreKeys.FacadeHead);
        boarderIndexList = LoadOwned(StoreKeys.FacadeBoarder);
        shooterIndexList = LoadOwned(StoreKeys.FacadeShooter);
        selectedShooter = PrefStore.GetInt(StoreKeys.SelectedFacadeShooter, 1);
        selectedHead = PrefStore.GetInt(StoreKeys.SelectedFacadeHead, 1);
        selectedBoarder = PrefStore.GetInt(StoreKeys.SelectedFacadeBoarder, 1);
    }

    /// <summary>
    /// A missing key, a JSON null and malformed text all give a new list holding only 1. Malformed
    /// text stays in the store until AddFacade next writes that key.
    /// </summary>
    private static List<int> LoadOwned(string key)
    {
        var text = PrefStore.GetString(key, string.Empty);
        if (text.Length == 0) return new List<int> { 1 };
        try
        {
            return JsonSerializer.Deserialize<List<int>>(text) ?? new List<int> { 1 };
        }
        catch (JsonException)
        {
            Log.Warning("Unreadable owned list under " + key + ": " + text);
            return new List<int> { 1 };
        }
    }

    private List<int>? OwnedList(FacadeType type) => type switch
    {
        FacadeType.Boarder => boarderIndexList,
        FacadeType.Head => headIndexList,
        FacadeType.Shooter => shooterIndexList,
        _ => null,
    };

    /// <summary>
    /// The last arm also catches types without a list; AddFacade asks for a key only after
    /// OwnedList has found one, so there it means Shooter.
    /// </summary>
    private static string OwnedKey(FacadeType type) => type switch
    {
        FacadeType.Boarder => StoreKeys.FacadeBoarder,
        FacadeType.Head => StoreKeys.FacadeHead,
        _ => StoreKeys.FacadeShooter,
    };
}
