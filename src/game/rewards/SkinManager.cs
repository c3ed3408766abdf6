/*
 * Keeps a set of unlocked skin names and one chosen template, both mirrored in preferences, and
 * swaps the model under the player's visual root. The unlocked names are loaded on publishing,
 * while the choice is resolved by matching its saved name against the reward track's skins. Each
 * change of skin goes through Wear, which replaces the instance, records and saves the choice,
 * then tells the listeners. Loading the menu or game scene restores the choice again a frame
 * later.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Rewards;

/// <summary>
/// Remembers which skins are unlocked and which is chosen, by their templates' names, and dresses the player. It must
/// start after the <see cref="RewardManager"/>, whose track is its list of skins, or the saved choice is lost.
/// </summary>
public sealed class SkinManager : PersistentManager<SkinManager>
{
    private const string SelectedSkinKey = GamePrefKeys.Skins.SelectedSkinIndex;
    private const string UnlockedSkinsKey = GamePrefKeys.Skins.UnlockedSkinPaths;

    public Template? defaultSkinTemplate;

    private readonly HashSet<string> unlockedSkinPaths = [];
    private SceneObject? currentSkinInstance;
    /// <summary>
    /// Null stands for the default skin, or for a saved choice that has not been looked up yet.
    /// </summary>
    private Template? selectedSkinTemplate;

    /// <summary>Raised with the template now shown.</summary>
    public event Action<Template?>? OnSkinChange;

    public void UnlockSkin(Template template)
    {
        if (unlockedSkinPaths.Add(GetTemplatePath(template)))
            SaveUnlockedSkins();
    }

    public bool IsSkinUnlocked(Template template) => unlockedSkinPaths.Contains(GetTemplatePath(template));

    /// <summary>The skins that can be earned, in the order of the reward track.</summary>
    public List<Template> GetAllSkins() => [.. RewardManager.Live?.SkinSlots().Select(slot => slot.Model) ?? []];

    public List<Template> GetUnlockedSkins() => GetAllSkins().FindAll(IsSkinUnlocked);

    /// <summary>The chosen skin's place in <see cref="GetAllSkins"/>; -1 for the default skin.</summary>
    public int GetSelectedSkinIndex() =>
        selectedSkinTemplate is null ? -1 : GetAllSkins().IndexOf(selectedSkinTemplate);

    public void ApplySkinByTemplate(Template template)
    {
        if (!IsSkinUnlocked(template))
            return;
        // Returning here keeps the earlier choice, because Wear would record and save the new one
        // even with no player to dress.
        if (FindPlayerVisualRoot() is null)
        {
            Log.Warning("[SkinManager] Player not found.");
            return;
        }

        Wear(template, choice: template);
    }

    public void ApplyDefaultSkin() => Wear(defaultSkinTemplate, choice: null);

    public void ApplyLastSelectedSkin()
    {
        // The saved name is looked up only while no choice is in memory. If the track lists no
        // such skin, the field stays null, the default is worn, and Wear deletes the saved name.
        if (selectedSkinTemplate is null && Preferences.GetString(SelectedSkinKey) is { Length: > 0 } name)
            selectedSkinTemplate = GetAllSkins().Find(skin => GetTemplatePath(skin) == name);

        if (selectedSkinTemplate is not null && IsSkinUnlocked(selectedSkinTemplate))
            ApplySkinByTemplate(selectedSkinTemplate);
        else
            ApplyDefaultSkin();
    }

    public void CycleNextSkin()
    {
        var skins = GetUnlockedSkins();
        // With the default skin on, FindIndex gives -1, so the step leads to index 0. From index 2
        // of 3 skins, (2 + 1) % 3 wraps round to 0.
        if (skins.Count > 1)
            ApplySkinByTemplate(skins[(skins.FindIndex(skin => skin == selectedSkinTemplate) + 1) % skins.Count]);
    }

    protected override void OnPublished() => LoadUnlockedSkins();

    protected override void OnEnabled() => World.Scenes.OnSceneLoaded += HandleSceneLoaded;

    protected override void OnDisabled() => World.Scenes.OnSceneLoaded -= HandleSceneLoaded;

    protected override void OnFirstFrame() => ApplyLastSelectedSkin();

    private static string GetTemplatePath(Template template) => template.Name;

    private SceneObject? FindPlayerVisualRoot() => World.Scenes.FindByTag(Tags.DamageRadius);

    private void Wear(Template? model, Template? choice)
    {
        currentSkinInstance?.Destroy();
        currentSkinInstance = FindPlayerVisualRoot() is { } root ? model?.Instantiate(root) : null;
        // Set before saving, because SaveSelectedSkin reads this field. Listeners come last, so
        // they find the choice already stored.
        selectedSkinTemplate = choice;
        SaveSelectedSkin();
        OnSkinChange.Raise(model);
    }

    private void HandleSceneLoaded(string scene)
    {
        if (scene is SceneNames.MainMenu or SceneNames.Game)
            StartRoutine(ReapplySkinNextFrame());
    }

    private IEnumerator<Wait> ReapplySkinNextFrame()
    {
        yield return Wait.NextFrame;
        ApplyLastSelectedSkin();
    }

    private void LoadUnlockedSkins()
    {
        unlockedSkinPaths.Clear();
        // The text is split on the comma that SaveUnlockedSkins joins with, so a template's name
        // must not contain one.
        if (Preferences.GetString(UnlockedSkinsKey) is { Length: > 0 } names)
            unlockedSkinPaths.UnionWith(names.Split(','));
    }

    private void SaveUnlockedSkins()
    {
        Preferences.SetString(UnlockedSkinsKey, string.Join(',', unlockedSkinPaths));
        Preferences.Flush();
    }

    private void SaveSelectedSkin()
    {
        if (selectedSkinTemplate is null)
            Preferences.DeleteKey(SelectedSkinKey);
        else
            Preferences.SetString(SelectedSkinKey, GetTemplatePath(selectedSkinTemplate));
        Preferences.Flush();
    }
}
