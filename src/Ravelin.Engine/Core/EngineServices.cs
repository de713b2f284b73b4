using Ravelin.Engine.Audio;
using Ravelin.Engine.Input;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Scenes;

namespace Ravelin.Engine.Core;

/// <summary>What a backend (the window, or the test host) plugs into the engine.</summary>
public sealed record EngineServices(
    IRenderer Renderer,
    ITextMeasurer TextMeasurer,
    IAudioDevice Audio,
    IPlatform Platform,
    IResourceStore Resources,
    IInputSource InputSource);
