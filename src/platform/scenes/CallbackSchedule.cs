/*
 * Holds a component back from recurring callbacks until its first frame: it waits in one roster,
 * then Component.RunFirstFrame enlists it again, into those whose interface it implements.
 */
namespace Quorvane.Platform.Scenes;

/// <summary>Knows which components want which of the main loop's callbacks.</summary>
internal sealed class CallbackSchedule(SceneDirector scenes)
{
    /// <summary>
    /// The bits must differ, as all four rosters mark membership in the same Component.Rosters.
    /// </summary>
    private readonly Roster<Component> firstFrame = new(1, scenes, component => component.RunFirstFrame());
    private readonly Roster<IPhysicsStep> physicsStep = new(2, scenes, listener => listener.OnPhysicsStep());
    private readonly Roster<IEveryFrame> frame = new(4, scenes, listener => listener.OnFrame());
    private readonly Roster<ILateFrame> lateFrame = new(8, scenes, listener => listener.OnLateFrame());

    public void Enlist(Component component)
    {
        if (!component.HasHadFirstFrame)
        {
            firstFrame.Offer(component);
            return;
        }

        physicsStep.Offer(component);
        frame.Offer(component);
        lateFrame.Offer(component);
    }

    public void RunFirstFrames()
    {
        firstFrame.Run();
        // Run keeps members that are still running, which would otherwise get a second first
        // frame; those that a pending load held back stay.
        firstFrame.DropThose(static component => component.HasHadFirstFrame);
    }

    public void RunPhysicsStep() => physicsStep.Run();

    public void RunFrame() => frame.Run();

    public void RunLateFrame() => lateFrame.Run();
}
