// The game keeps class-wide state (the chosen level, the idle timer, reward subscribers), as a game does
// for one run; tests are separate runs, so they take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
