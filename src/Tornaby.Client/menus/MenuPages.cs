using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus;

/// <summary>
/// The pages a feature hangs on the main menu: one builder per menu state, built into that state's
/// place the first time the page is needed. A state without a page keeps its place and its trigger,
/// and the buttons that lead there stay hidden, so nothing opens an empty page.
/// </summary>
public static class MenuPages
{
    private static readonly Dictionary<MenuState, Func<SceneObject>> Builders = [];

    /// <summary>Makes the page of a state known; a later registration replaces an earlier one.</summary>
    public static void Register(MenuState state, Func<SceneObject> build) => Builders[state] = build;

    public static void Unregister(MenuState state) => Builders.Remove(state);

    /// <summary>A feature built a page for this state. The main page always exists.</summary>
    public static bool Has(MenuState state) => state == MenuState.Main || Builders.ContainsKey(state);

    internal static SceneObject? Build(MenuState state) => Builders.TryGetValue(state, out var build) ? build() : null;
}
