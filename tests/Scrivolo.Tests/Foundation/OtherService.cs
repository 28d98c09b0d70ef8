/*
 * Gives the tests a second Singleton type to set beside TestService.
 */
using Scrivolo.Foundation;

namespace Scrivolo.Tests.Foundation;

public sealed class OtherService : Singleton<OtherService>;
