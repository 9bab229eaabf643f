/*
 * Holds one static class with no members and no behaviour.
 */
namespace Ludra;

static class Placeholder;
