// The game's components publish themselves in static slots, so two scenes must never run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
