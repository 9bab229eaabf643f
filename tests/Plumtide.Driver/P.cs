/*
 * Holds one empty static class, which has no members to call.
 */
namespace Plumtide.Driver;

static class Placeholder;
