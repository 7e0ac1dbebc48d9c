# A PostgreSQL cluster of the scripts' own, on a loopback port, for the game server's tests and bench.
# Sourced by setup.sh. start_test_postgres makes it on first use, starts it when it is down, and exports
# TOVRIN_TEST_PG (a connection string for a role and database of its own); it also keeps that string in a file
# readable by this user alone, so that a plain `dotnet test` finds the cluster afterwards.

pg_test_port=${TOVRIN_TEST_PG_PORT:-55432}
pg_test_cluster=tovrin-test
pg_test_role=tovrin_test
pg_state_dir="${XDG_STATE_HOME:-$HOME/.local/state}/tovrin"
pg_conn_file="$pg_state_dir/test-postgres"

pg_bin() { find /usr/lib/postgresql -maxdepth 2 -name bin -type d 2>/dev/null | sort -V | tail -1; }

# Settings for the whole cluster. Durability stays as PostgreSQL ships it (fsync and synchronous_commit on):
# a save the server acknowledged must survive a crash. Room for two server processes' pools and a bigger cache.
pg_test_conf() {
    cat <<'EOF'
listen_addresses = '127.0.0.1'
max_connections = 300
shared_buffers = 256MB
wal_buffers = 16MB
max_wal_size = 2GB
checkpoint_completion_target = 0.9
EOF
}

pg_admin() { # psql as the cluster's superuser, over its socket
    if [ "$(id -u)" = 0 ]; then
        runuser -u postgres -- psql -X -q -v ON_ERROR_STOP=1 -h /var/run/postgresql -p "$pg_test_port" -d postgres "$@"
    else
        psql -X -q -v ON_ERROR_STOP=1 -h "$pg_private_dir" -p "$pg_test_port" -d postgres "$@"
    fi
}

start_test_postgres() {
    [ -n "${TOVRIN_TEST_PG:-}" ] && return 0
    local bin ver conf changed=0
    bin=$(pg_bin)
    [ -n "$bin" ] || { echo "tovrin: PostgreSQL is missing; run: sudo apt-get install postgresql" >&2; exit 1; }
    ver=$(basename "$(dirname "$bin")")
    if [ "$(id -u)" = 0 ]; then
        # As root: a Debian cluster beside any other, run by the postgres user as Debian's own are.
        if ! pg_lsclusters -h 2>/dev/null | awk '{print $1 "/" $2}' | grep -qx "$ver/$pg_test_cluster"; then
            pg_createcluster -q "$ver" "$pg_test_cluster" -p "$pg_test_port" --start-conf=manual \
                -- --auth-local=peer --auth-host=scram-sha-256 --encoding=UTF8 --locale=C.UTF-8 >/dev/null
        fi
        conf="/etc/postgresql/$ver/$pg_test_cluster/conf.d/tovrin.conf"
        if [ "$(cat "$conf" 2>/dev/null)" != "$(pg_test_conf)" ]; then pg_test_conf >"$conf"; changed=1; fi
        if pg_ctlcluster "$ver" "$pg_test_cluster" status >/dev/null 2>&1; then
            [ "$changed" = 0 ] || pg_ctlcluster "$ver" "$pg_test_cluster" restart
        else
            pg_ctlcluster "$ver" "$pg_test_cluster" start
        fi
    else
        # As another user: a private cluster in this user's data folder, its socket inside it.
        pg_private_dir="${XDG_DATA_HOME:-$HOME/.local/share}/tovrin/test-postgres"
        if [ ! -f "$pg_private_dir/PG_VERSION" ]; then
            mkdir -p "$pg_private_dir" && chmod 700 "$pg_private_dir"
            "$bin/initdb" -D "$pg_private_dir" --auth-local=peer --auth-host=scram-sha-256 --encoding=UTF8 --locale=C.UTF-8 >/dev/null
            echo "include_if_exists = 'tovrin.conf'" >>"$pg_private_dir/postgresql.conf"
        fi
        conf="$pg_private_dir/tovrin.conf"
        if [ "$(cat "$conf" 2>/dev/null)" != "$(pg_test_conf)" ]; then pg_test_conf >"$conf"; changed=1; fi
        local ctl=("$bin/pg_ctl" -D "$pg_private_dir" -l "$pg_private_dir/server.log" -w -o "-p $pg_test_port -k $pg_private_dir")
        if "$bin/pg_ctl" -D "$pg_private_dir" status >/dev/null 2>&1; then
            [ "$changed" = 0 ] || "${ctl[@]}" restart >/dev/null
        else
            "${ctl[@]}" start >/dev/null
        fi
    fi
    for _ in $(seq 50); do pg_admin -c 'SELECT 1' >/dev/null 2>&1 && break; sleep 0.2; done

    # The role's password is made once and kept in the owner-only file; the database belongs to the role.
    local password=""
    [ -f "$pg_conn_file" ] && password=$(sed -nE 's/.*Password=([^;]*).*/\1/p' "$pg_conn_file")
    [ -n "$password" ] || password=$(head -c 18 /dev/urandom | base64 | tr -d '/+=')
    pg_admin -v role="$pg_test_role" -v pw="$password" >/dev/null <<'EOF'
SELECT format('CREATE ROLE %I LOGIN', :'role') WHERE NOT EXISTS (SELECT 1 FROM pg_roles WHERE rolname = :'role') \gexec
SELECT format('ALTER ROLE %I PASSWORD %L', :'role', :'pw') \gexec
SELECT format('CREATE DATABASE %I OWNER %I', :'role', :'role') WHERE NOT EXISTS (SELECT 1 FROM pg_database WHERE datname = :'role') \gexec
EOF
    mkdir -p "$pg_state_dir"
    (umask 077 && echo "Host=127.0.0.1;Port=$pg_test_port;Username=$pg_test_role;Password=$password;Database=$pg_test_role" >"$pg_conn_file")
    TOVRIN_TEST_PG=$(cat "$pg_conn_file")
    export TOVRIN_TEST_PG
}
