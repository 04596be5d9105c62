"""The cast, one module each."""

from importlib import import_module

_NAMES = "corvenik ruvasko pivrane vorbenna mivrelle gaskovin zavrimo tumblo iltrevon udrovan dormeth xelbrin"

GUESTS = [import_module(f"people.{name}").PERSON for name in _NAMES.split()]
PRODUCER = import_module("people.producer").PERSON
