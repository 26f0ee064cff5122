// Game statics (singletons, event hub, caches) reset whenever a world is created, so game tests
// must not build worlds on two threads at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
