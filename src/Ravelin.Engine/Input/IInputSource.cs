namespace Ravelin.Engine.Input;

/// <summary>Fills the frame's input state (the window backend, or a test script).</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
