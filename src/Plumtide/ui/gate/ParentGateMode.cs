/*
 * Decides whether a context's earlier pass is reused or the gate asks again.
 */
namespace Vantolo.Plumtide;

public enum ParentGateMode { EachTime, OnlyOnce }
