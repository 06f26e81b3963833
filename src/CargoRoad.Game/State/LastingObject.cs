using CargoRoad.Engine.Core;

namespace CargoRoad.Game.State;

/// <summary>
/// The rule of the objects that outlive scenes: a class keeps its first object, and a copy that arrives with a
/// later scene while that one lives removes itself.
/// </summary>
public static class LastingObject
{
    /// <summary>
    /// The object still lives on this stage. One left over from a stage that has ended, as happens when one
    /// process boots the game more than once, counts as absent too.
    /// </summary>
    public static bool LivesOn(Behaviour? instance, Stage stage) => instance.IsAlive() && instance.Entity.Stage == stage;

    /// <summary>Makes <paramref name="self"/> the class's lasting object unless one already lives; false when it removed itself.</summary>
    public static bool Keep<T>(ref T? instance, T self) where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(self);
        if (LivesOn(instance, self.Stage))
        {
            self.Entity.Destroy();
            return false;
        }
        instance = self;
        self.Stage.MakePersistent(self.Entity);
        return true;
    }
}
