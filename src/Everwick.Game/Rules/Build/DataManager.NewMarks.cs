/*
 * Remembers in the device's preferences which ids have been selected, as one string per key with
 * the ids joined by a bar. DeleteNew appends to that string and IsNew searches it, while the
 * paired wrappers make both sides use the same key and spell the id alike.
 */
namespace Everwick.Game;

// An owned item wears a "new" mark until it has been selected once on this device.
public sealed partial class DataManager
{
    const char NewSplitChar = '|';
    const string NewEquipment = "NEW_EQUIPMENT";
    const string NewAvatar = "NEW_AVATAR";
    const string NewSkill = "NEW_SKILL";
    const string NewCostume = "NEW_COSTUME";

    /// <summary>
    /// Ownership is not examined here, so an item the player lacks can also answer true.
    /// </summary>
    public bool IsNew(string key, string id) => !IsStartingItem(key, id) && GetNewArray(key)?.Contains(id) != true;

    /// <summary>
    /// With "7|12" stored, id 30 makes it "7|12|30"; a repeated id is appended again, which leaves
    /// IsNew's answer unchanged.
    /// </summary>
    public void DeleteNew(string key, string id)
    {
        var preferences = Preferences.Current;
        preferences.SetString(key, preferences.HasKey(key) ? preferences.GetString(key) + NewSplitChar + id : id);
    }

    /// <summary>The ids already seen; null when none has been.</summary>
    public string[]? GetNewArray(string key) =>
        Preferences.Current.HasKey(key) ? Preferences.Current.GetString(key).Split(NewSplitChar) : null;

    public bool IsNewEquip(int id) => IsNew(NewEquipment, id.ToInvariant());

    public void DeleteNewEquip(int id) => DeleteNew(NewEquipment, id.ToInvariant());

    public bool IsNewSkill(int id) => IsNew(NewSkill, id.ToInvariant());

    public void DeleteNewSkill(int id) => DeleteNew(NewSkill, id.ToInvariant());

    public bool IsNewAvatar(int id) => IsNew(NewAvatar, id.ToInvariant());

    public void DeleteNewAvatar(int id) => DeleteNew(NewAvatar, id.ToInvariant());

    /// <summary>
    /// The part's name follows the id, so piece 12 for the head is stored as "12Head".
    /// </summary>
    public bool IsNewCostume(int id, Chart.CostumeParts parts) => IsNew(NewCostume, id.ToInvariant() + parts);

    public void DeleteNewCostume(int id, Chart.CostumeParts parts) => DeleteNew(NewCostume, id.ToInvariant() + parts);

    bool IsStartingItem(string key, string id)
    {
        bool Is(string constant) => GetConstValue(constant).ToInvariant() == id;

        return key switch
        {
            NewEquipment => Is("Default_Weapon") || Is("Default_Core"),
            NewAvatar => Is("Default_Avatar"),
            NewSkill => Is("Default_Skill"),
            _ => false,
        };
    }
}
