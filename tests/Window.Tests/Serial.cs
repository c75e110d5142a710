// One window at a time: xvfb-run -a picks a free display number by looking, so two starting together can take the
// same one and one of them fails to open its display.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
