// Every test class runs beside the others: each harness has a runtime of its own, and the engine's state (time,
// input, screen, layers, registries, preferences) belongs to the runtime the test's code runs for.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]

// Every test fails on an error line it did not declare (see tests/README.md).
[assembly: Jibworks.Tests.Harness.FailOnErrorLines]
