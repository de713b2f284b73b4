using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Game.board;
using Ravelin.Game.content;
using Ravelin.Game.scenes;

namespace Ravelin.Bench;

/// <summary>Starts the game on an engine and plays up to its first round, with a scripted click on the menu's play button.</summary>
public static class RoundStart
{
    private const double MenuSettleSeconds = 1;

    /// <param name="newPlayer">Whether the round is a new player's first, under the walkthrough; otherwise the walkthrough is marked done.</param>
    public static void Reach(EngineRuntime runtime, FrameLoop loop, ScriptedInput input, bool newPlayer = false)
    {
        if (!newPlayer) File.WriteAllText(Path.Combine(runtime.Platform.DataDirectory, SaveFileNames.ONBOARDING_CONTROLLER + ".json"), """{ "hasCompleted": true }""");
        ReachMenu(runtime, loop);
        // The menu's own entrance plays out before the player can press anything.
        loop.Run(0, MenuSettleSeconds);
        Click(loop, input, Find(runtime, "PlayButton"));
        loop.RunUntil(() => runtime.FindObjectOfType<RavelinGameplay>() is { tiles.Count: 16 } && IsLoaded(), "the round");
    }

    /// <summary>Starts the game and runs it until its menu is up with the loading done.</summary>
    public static void ReachMenu(EngineRuntime runtime, FrameLoop loop)
    {
        RavelinScenes.Start(runtime, new GameOptions(Seed: 7));
        loop.RunUntil(() => runtime.Scenes.GetLoaded((int)SceneIndexes.MainMenu) is { isActivated: true } && IsLoaded(), "the menu");
    }

    /// <summary>Presses and releases over an element, a frame each.</summary>
    public static void Click(FrameLoop loop, ScriptedInput input, GameObject element)
    {
        input.Press(element.transform.WorldRect.Centre);
        loop.Run(1, 0);
        input.Release();
        loop.Run(1, 0);
    }

    public static bool IsLoaded() => GameManager.instance is { loadingHolder.activeSelf: false, contentError: null };

    public static GameObject? TryFind(EngineRuntime runtime, string name) =>
        runtime.Scenes.Loaded.SelectMany(s => s.Roots).Select(r => r.name == name ? r : r.Find(name)).FirstOrDefault(o => o != null);

    public static GameObject Find(EngineRuntime runtime, string name) => TryFind(runtime, name) ?? throw new InvalidOperationException($"no {name} on screen");
}
