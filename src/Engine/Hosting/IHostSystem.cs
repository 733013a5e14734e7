namespace TwentyFour.Engine.Hosting;

/// <summary>An engine subsystem that takes part in the frame at fixed points (the event system
/// dispatches input, the canvas lays out and builds the draw list, a window presents it).</summary>
public interface IHostSystem
{
    /// <summary>After fixed steps: turn this frame's input into events.</summary>
    void Dispatch() { }

    /// <summary>After updates, routines and late updates: layout.</summary>
    void Late() { }

    /// <summary>After deferred destruction: produce this frame's picture.</summary>
    void Draw() { }
}
