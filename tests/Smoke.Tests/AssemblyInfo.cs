// The engine keeps its world in static state, as the game expects; tests share it and so run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
