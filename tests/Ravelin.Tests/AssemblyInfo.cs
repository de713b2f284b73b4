// Managers keep process-wide instances, as the game expects; scenario tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
