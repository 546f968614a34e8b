// The engine keeps one frame loop per process (time, input and the active runtime are process-wide),
// so tests that run scenes must not overlap.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

// Every test fails on an error line it did not declare (see tests/README.md).
[assembly: Jibworks.Tests.Harness.FailOnErrorLines]
