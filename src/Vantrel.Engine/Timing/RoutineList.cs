namespace Vantrel.Engine.Timing;

/// <summary>Every running routine of an app, stepped in the order they started.</summary>
internal sealed class RoutineList
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public void Add(Routine routine) => _routines.Add(routine);

    public void Tick(App app, bool endOfFrame)
    {
        int count = _routines.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone)
            {
                anyDone = true;
                continue;
            }
            // Guarded as every callback is, written out so that no closure is made each frame for each routine.
            bool running = true;
            try
            {
                running = routine.Tick(app.Time, endOfFrame);
            }
            catch (Exception error)
            {
                app.LogFailure(routine.Owner, error);
            }
            if (!running)
                anyDone = true;
        }
        if (anyDone)
        {
            _routines.RemoveAll(routine =>
            {
                if (!routine.IsDone)
                    return false;
                routine.Owner.ForgetRoutine(routine);
                return true;
            });
        }
    }
}
