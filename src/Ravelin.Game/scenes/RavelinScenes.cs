/*
 * Registers a build function for each scene under its SceneIndexes value, then loads the loading
 * scene, which has to be registered by then.
 */
using Ravelin.Engine.Core;
using Ravelin.Game.content;

namespace Ravelin.Game.scenes;

/// <summary>Registers the three scenes by build index and starts the first.</summary>
public static class RavelinScenes
{
    public static void Start(EngineRuntime runtime, GameOptions options)
    {
        runtime.ClearColour = Palette.Background;
        runtime.Scenes.Register((int)SceneIndexes.Loading, nameof(SceneIndexes.Loading), LoadingSceneBuilder.Build);
        runtime.Scenes.Register((int)SceneIndexes.MainMenu, nameof(SceneIndexes.MainMenu), MainMenuSceneBuilder.Build);
        // The lambda captures options, since a build function receives just the scene.
        runtime.Scenes.Register((int)SceneIndexes.Game, nameof(SceneIndexes.Game), scene => GameSceneBuilder.Build(scene, options));
        runtime.Scenes.LoadScene((int)SceneIndexes.Loading);
    }
}
